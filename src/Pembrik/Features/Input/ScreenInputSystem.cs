using System.Numerics;
using Pembrik.Content.Configs;
using Pembrik.Engine.Ecs;
using Pembrik.Engine.Injection;

namespace Pembrik.Features.Input;

/// <summary>
/// Keeps the screen-input entity: where the pointer is and was, whether it is held, and a short history of its
/// positions sampled at a fixed interval. It all freezes while the game is paused.
/// </summary>
public sealed class ScreenInputSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    private PointerSource _pointer = null!;
    private InputConfig _config = null!;

    [Inject]
    public void Init(PointerSource pointer, InputConfig config)
    {
        _pointer = pointer;
        _config = config;
    }

    public void Initialize()
    {
        // A mouse is one pointer, so the multi-touch switch has nothing to turn on here.
        var entity = contexts.input.CreateEntity();
        entity.isScreenInput = true;
        entity.AddPosition(Vector3.Zero);
        entity.AddPreviousPosition(Vector3.Zero);
        entity.AddInputQueue(new Vector3[Math.Max(_config.inputQueueSize, 1)], _pointer.Now);
    }

    public void Execute()
    {
        if (contexts.game.isPaused || contexts.input.screenInputEntity is not { } entity)
            return;
        var position = new Vector3(_pointer.Position, 0f);
        entity.ReplacePreviousPosition(entity.position.value);
        entity.ReplacePosition(position);
        var queue = entity.inputQueue;
        if (InputHistory.TryPush(queue.value, queue.timestamp, _config.inputQueueTime, _pointer.Now, position))
            entity.ReplaceInputQueue(queue.value, _pointer.Now);
        if (entity.isPressed && !_pointer.IsHeld)
        {
            entity.isPressed = false;
        }
        else if (_pointer.IsHeld && !entity.isPressed)
        {
            entity.isPressed = true;
            // A press starts with no movement.
            entity.ReplacePreviousPosition(entity.position.value);
        }
    }
}

/// <summary>The pointer's position history: newest first, one sample per interval.</summary>
public static class InputHistory
{
    /// <summary>Adds a sample when the interval since the last one has passed; false when it is too early.</summary>
    public static bool TryPush(Vector3[] history, float timestamp, float interval, float now, Vector3 position)
    {
        if (now < timestamp + interval)
            return false;
        for (var i = history.Length - 1; i > 0; i--)
            history[i] = history[i - 1];
        if (history.Length > 0)
            history[0] = position;
        return true;
    }
}
