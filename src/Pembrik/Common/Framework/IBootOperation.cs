namespace Pembrik.Common.Framework;

/// <summary>A step of the boot run after the scenes have loaded; the boot waits for each in turn.</summary>
public interface IBootOperation
{
    /// <summary>Starts the operation; the task completes when it has finished or failed.</summary>
    Task Invoke();
}
