namespace Pembrik.Engine.Ecs;

/// <summary>
/// The one failure type of the entity framework. It carries what went wrong and how a caller avoids it;
/// the full text is the message, a line break, then the hint.
/// </summary>
public class EcsException : Exception
{
    public EcsException(string message, string hint)
        : base(message + "\n" + hint)
    {
        Reason = message;
        Hint = hint;
    }

    /// <summary>What went wrong, without the hint.</summary>
    public string Reason { get; }

    /// <summary>How the caller avoids the failure.</summary>
    public string Hint { get; }
}
