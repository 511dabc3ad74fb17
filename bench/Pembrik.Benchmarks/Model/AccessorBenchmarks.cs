/*
 * Setup prepares one entity with Health and one Wave value, and each benchmark then repeats a
 * single kind of change on them. Every benchmark leaves the same components in place, so
 * invocations can repeat without a reset.
 */
using BenchmarkDotNet.Attributes;

namespace Pembrik.Benchmarks.Model;

/// <summary>Steady-state cost of the generated accessors; each must allocate nothing once the pools are warm.</summary>
[MemoryDiagnoser]
public class AccessorBenchmarks
{
    sealed class Listener : IAnyHealthListener
    {
        public void OnAnyHealth(GameEntity entity, int value)
        {
        }
    }

    readonly Listener _listener = new();
    GameContext _game = null!;
    GameEntity _entity = null!;
    /// <summary>
    /// Incremented before each replace, so the accessor is handed a different value from the last
    /// call; both replace benchmarks share it.
    /// </summary>
    int _value;

    [GlobalSetup]
    public void Setup()
    {
        var contexts = new Contexts();
        _game = contexts.game;
        // Requested before the entity is created, so the Health group already exists when the
        // component is added.
        _game.GetGroup(GameMatcher.Health);
        _entity = _game.CreateEntity();
        _entity.AddHealth(0);
        _entity.AddAnyHealthListener(_listener);
        // The flag keeps the emptied listener component on the entity, so AddAndRemoveListener
        // times the list change and not the adding and removing of a component.
        _entity.RemoveAnyHealthListener(_listener, removeComponentWhenEmpty: false);
        _game.ReplaceWave(0, 0);
    }

    [Benchmark]
    public void ReplaceValue() => _entity.ReplaceHealth(++_value);

    [Benchmark]
    public void ToggleFlag()
    {
        _entity.isEnemy = true;
        _entity.isEnemy = false;
    }

    [Benchmark]
    public void AddAndRemoveListener()
    {
        _entity.AddAnyHealthListener(_listener);
        _entity.RemoveAnyHealthListener(_listener, removeComponentWhenEmpty: false);
    }

    [Benchmark]
    public void ReplaceUnique() => _game.ReplaceWave(++_value, 0);
}
