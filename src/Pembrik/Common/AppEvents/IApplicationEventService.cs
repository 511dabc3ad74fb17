using Pembrik.Common.Events;

namespace Pembrik.Common.AppEvents;

/// <summary>The application's pause and quit notifications, for services that are not scene objects.</summary>
public interface IApplicationEventService
{
    /// <summary>Raised once when the application is about to quit.</summary>
    BetterEvent ApplicationQuit { get; }

    /// <summary>Raised with true when the application is paused and false when it resumes.</summary>
    BetterEvent<bool> ApplicationPause { get; }
}
