using System.Collections;

namespace Pembrik.Engine.Ecs;

/// <summary>
/// The instances of one component kind that left their entities, handed out again (last in, first out) before a
/// new one is made.
/// </summary>
public sealed class ComponentPool : IReadOnlyCollection<IComponent>
{
    // A replace pushes one instance here.
    private ComponentSlot[] _items = [];
    private int _count;

    public int Count => _count;

    public void Push(IComponent component)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, Math.Max(4, _count * 2));
        }

        _items[_count++].Component = component;
    }

    public IComponent Pop()
    {
        if (_count == 0)
        {
            throw new InvalidOperationException("The component pool is empty.");
        }

        var component = _items[--_count].Component!;
        _items[_count].Component = null;
        return component;
    }

    public IComponent Peek() =>
        _count > 0 ? _items[_count - 1].Component! : throw new InvalidOperationException("The component pool is empty.");

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    public IEnumerator<IComponent> GetEnumerator()
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            yield return _items[i].Component!;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
