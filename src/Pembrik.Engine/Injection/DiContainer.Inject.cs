using System.Reflection;

namespace Pembrik.Engine.Injection;

public sealed partial class DiContainer
{
    private readonly List<object> _queue = new();
    private readonly HashSet<object> _pending = new(ReferenceEqualityComparer.Instance);
    private bool _flushing;

    /// <summary>
    /// Fills the object's [Inject] fields and properties (base class first) and then calls its
    /// injection methods. An object is injected once: later calls, from any container of the
    /// family, do nothing, so an injection method never runs twice.
    /// </summary>
    public void Inject(object target, params object[] extraArguments)
    {
        ArgumentNullException.ThrowIfNull(target);
        _pending.Remove(target);
        if (!_shared.TryMarkInjected(target))
        {
            return;
        }

        try
        {
            InjectMembers(target, _shared.InfoOf(target.GetType()), extraArguments.Length == 0 ? null : new List<object>(extraArguments));
        }
        catch
        {
            // Left unmarked so that a later attempt reports the same fault instead of skipping the object.
            _shared.UnmarkInjected(target);
            throw;
        }
    }

    /// <summary>Whether the object has been injected by this container or another of its family.</summary>
    public bool IsInjected(object target) => _shared.IsInjected(target);

    /// <summary>
    /// Injects the object when installing ends, in the order queued. Once installing has ended no
    /// flush would reach it, so it is injected at once.
    /// </summary>
    public void QueueForInject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!IsInstalling && !_flushing)
        {
            Inject(target);
            return;
        }

        if (!_shared.IsInjected(target) && _pending.Add(target))
        {
            _queue.Add(target);
        }
    }

    /// <summary>Queues the object while installing, else injects it at once.</summary>
    public void InjectOrQueue(object target)
    {
        if (IsInstalling)
        {
            QueueForInject(target);
        }
        else
        {
            Inject(target);
        }
    }

    /// <summary>
    /// Ends installation: injects the queued objects in the order they were queued (objects queued
    /// meanwhile join the end), then creates the objects of non-lazy bindings in binding order.
    /// </summary>
    public void FinishInstalling()
    {
        if (!IsInstalling)
        {
            throw new InjectionException("The container has already finished installing.");
        }

        IsInstalling = false;
        _flushing = true;
        try
        {
            for (var i = 0; i < _queue.Count; i++)
            {
                // Skipped when a resolve already injected it early.
                if (_pending.Remove(_queue[i]))
                {
                    Inject(_queue[i]);
                }
            }
        }
        finally
        {
            _flushing = false;
            _queue.Clear();
            _pending.Clear();
        }

        for (var i = 0; i < _bindings.Count; i++)
        {
            if (_bindings[i].NonLazy)
            {
                Provide(_bindings[i]);
            }
        }
    }

    private void InjectMembers(object target, TypeInjectionInfo info, List<object>? arguments)
    {
        foreach (var member in info.Members)
        {
            if (ResolvePoint(member.Point, arguments, out var value))
            {
                member.Set(target, value);
            }
        }

        foreach (var method in info.Methods)
        {
            var methodInfo = (MethodInfo)method.Method;
            Invoke(method, arguments, parameters => methodInfo.Invoke(target, parameters));
        }
    }
}
