using Pembrik.Engine.Injection;
using Pembrik.Engine.Timing;

namespace Pembrik.Features.Onboarding;

/// <summary>Waits for any change of the game state.</summary>
public sealed class WaitForGameStateChangeTutorialAction : TutorialAction, IAnyGameStateListener
{
    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (IsActive)
            Next();
    }

    protected override void OnDestroy() => _listener?.Destroy();
}

/// <summary>Waits for the game to enter one state; the player plays on meanwhile.</summary>
public sealed class WaitForSpecificGameStateChangeTutorialAction : TutorialAction, IAnyGameStateListener
{
    public GameState state;

    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameStateListener(this);
    }

    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (IsActive && current == state)
            Next();
    }

    protected override void OnDestroy() => _listener?.Destroy();
}

/// <summary>Waits for the level to be won; the player plays on meanwhile.</summary>
public sealed class WaitForSuccessTutorialAction : TutorialAction, IAnyGameResultListener
{
    private MetaEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _listener = contexts.meta.CreateEntity();
        _listener.AddAnyGameResultListener(this);
    }

    public void OnAnyGameResult(MetaEntity entity, GameResult value)
    {
        if (IsActive && value == GameResult.Success)
            Next();
    }

    protected override void OnDestroy() => _listener?.Destroy();
}

/// <summary>Waits for a level load to be asked for.</summary>
public sealed class WaitForLevelLoadingTutorialAction : TutorialAction, IAnyLoadLevelRequestListener
{
    private InputEntity? _listener;

    [Inject]
    public void Init(Contexts contexts)
    {
        _listener = contexts.input.CreateEntity();
        _listener.AddAnyLoadLevelRequestListener(this);
    }

    public void OnAnyLoadLevelRequest(InputEntity entity)
    {
        if (IsActive)
            Next();
    }

    protected override void OnDestroy() => _listener?.Destroy();
}

/// <summary>
/// Waits for a time in real seconds, so a frozen time scale cannot hold the tutorial; with
/// <see cref="allowGameplay"/> the player plays on meanwhile.
/// </summary>
public sealed class WaitTutorialAction : TutorialAction
{
    public float time = 1f;
    public bool allowGameplay;

    private Coroutine? _wait;

    public override void OnBegin() => _wait = StartCoroutine(WaitThenNext());

    public override void OnEnd() => StopCoroutine(_wait);

    public override void OnCancel() => StopCoroutine(_wait);

    private System.Collections.IEnumerator WaitThenNext()
    {
        yield return new WaitForSecondsRealtime(time);
        // Begun steps are marked active only once their begin returns, so the wait is checked after it.
        if (IsActive)
            Next();
    }
}
