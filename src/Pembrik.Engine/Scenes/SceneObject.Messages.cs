namespace Pembrik.Engine.Scenes;

// Messages by method name. Receivers without the method are skipped; inactive objects get nothing.
public sealed partial class SceneObject
{
    /// <summary>Calls the named method (no parameter, or one taking the argument) on every component of this object.</summary>
    public void SendMessage(string methodName, object? argument = null) =>
        Deliver(methodName, argument, Runtime?.Reflection ?? new ReflectionCache(), recurse: false);

    /// <summary>Like SendMessage, on this object and then every active descendant, depth first.</summary>
    public void BroadcastMessage(string methodName, object? argument = null) =>
        Deliver(methodName, argument, Runtime?.Reflection ?? new ReflectionCache(), recurse: true);

    private void Deliver(string methodName, object? argument, ReflectionCache cache, bool recurse)
    {
        if (!ActiveInHierarchy)
        {
            return;
        }
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }
            var receiver = cache.Receiver(component.GetType(), methodName);
            if (!receiver.Receives)
            {
                continue;
            }
            try
            {
                receiver.Invoke(component, argument);
            }
            catch (Exception e) when (Runtime is not null)
            {
                Runtime.ReportError(e);
            }
        }
        if (!recurse)
        {
            return;
        }
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.Deliver(methodName, argument, cache, recurse: true);
        }
    }
}
