using Pembrik.Engine.Diagnostics;

namespace Pembrik.Common.Timing;

/// <summary>Something called once per frame by an update manager or an open window.</summary>
public interface IUpdateable
{
    void UpdateCallback();
}

/// <summary>
/// The listener list of an update manager: called from the last subscribed to the first, re-reading
/// the list at every step, so a listener may unsubscribe itself during its call.
/// </summary>
public sealed class UpdateListeners
{
    private List<IUpdateable>? _listeners;

    public int Count => _listeners?.Count ?? 0;

    public void Subscribe(IUpdateable listener) => (_listeners ??= []).Add(listener);

    public void UnSubscribe(IUpdateable listener) => _listeners?.Remove(listener);

    public void CallAll()
    {
        if (_listeners == null)
        {
            return;
        }
        for (var i = _listeners.Count - 1; i >= 0; i--)
        {
            if (i >= _listeners.Count)
            {
                continue;
            }
            try
            {
                _listeners[i].UpdateCallback();
            }
            catch (Exception e)
            {
                DebugLog.Error($"An update listener failed: {e}");
            }
        }
    }
}
