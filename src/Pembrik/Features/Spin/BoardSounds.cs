using Pembrik.Core;
using Pembrik.Engine.Audio;
using Pembrik.Engine.Audio.Recipes;
using Pembrik.Engine.Diagnostics;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;
using Pembrik.Features.EntityBinding;
using Pembrik.Features.GameStateMachine;

namespace Pembrik.Features.Spin;

/// <summary>
/// The board's two sounds, straight on the engine's audio: the tick when a spin starts and the sweep when an item's
/// skill fires. Only their two recipes are synthesised, when the level scene is injected.
/// </summary>
public sealed class BoardSounds : Behaviour, IAnyGameStateListener, IAnySpinningListener
{
    public const string BoardTick = "spinTick";
    public const string ItemSkillTriggered = "itemSkill";
    private const string RecipeFile = "sounds.json";

    private AudioSource? _tick;
    private AudioSource? _skill;
    private Contexts _contexts = null!;
    private ListenerEntity? _listener;
    private MetaEntity? _stateListener;

    /// <summary>Sounds started since the scene loaded, by recipe name, for inspection.</summary>
    public Dictionary<string, int> Played { get; } = new(StringComparer.Ordinal);

    [Inject]
    public void Init(Contexts contexts, GameSetup setup)
    {
        var clips = LoadClips(Path.Combine(setup.ContentFolder, RecipeFile));
        _tick = Source("Board Tick", clips.GetValueOrDefault(BoardTick));
        _skill = Source("Item Skill", clips.GetValueOrDefault(ItemSkillTriggered));
        _contexts = contexts;
        _listener = new ListenerEntity(this);
        _stateListener = contexts.meta.CreateEntity();
        _stateListener.AddAnyGameStateListener(this);
    }

    // Registered with each run, since a level reset empties the game context.
    public void OnAnyGameState(MetaEntity entity, GameState current, GameState previous)
    {
        if (current == GameState.Gameplay && !_listener!.IsLive)
            _listener.Get(_contexts.game).AddAnySpinningListener(this);
    }

    public void OnAnySpinning(GameEntity entity) => Play(_tick, BoardTick);

    public void PlayItemSkill() => Play(_skill, ItemSkillTriggered);

    private void Play(AudioSource? source, string name)
    {
        Played[name] = Played.GetValueOrDefault(name) + 1;
        if (source?.Clip is { } clip)
            source.PlayOneShot(clip);
    }

    private AudioSource Source(string name, AudioClip? clip)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(Transform, worldPositionStays: false);
        var source = holder.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        return source;
    }

    // A missing or broken recipe file leaves the board silent rather than stopping the level.
    private static Dictionary<string, AudioClip> LoadClips(string file)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        try
        {
            foreach (var recipe in SoundRecipeParser.ParseFile(file).Where(r => r.Name is BoardTick or ItemSkillTriggered))
                clips[recipe.Name] = SoundSynthesizer.Synthesize(recipe);
        }
        catch (Exception e) when (e is IOException or SoundRecipeException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"The board plays no sound: {e.Message}");
        }
        return clips;
    }

    protected override void OnDestroy()
    {
        _listener?.Release();
        _stateListener?.Destroy();
    }
}
