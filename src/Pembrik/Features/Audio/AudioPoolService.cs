using Pembrik.Engine.Audio;
using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Features.Audio;

/// <summary>
/// Reusable sound players under one scene object: a first-in first-out queue of idle players, filled at start,
/// growing by one player only when a sound is asked for while the queue is empty.
/// </summary>
public sealed class AudioPoolService : Behaviour
{
    private readonly Queue<SceneObject> _pool = new();
    private readonly HashSet<SceneObject> _idle = new();
    private AudioMixer? _mixer;
    private AudioConfig? _audioConfig;

    /// <summary>Players made at start.</summary>
    public int prewarmCount = 10;

    /// <summary>Plays one-shots that need no player of their own.</summary>
    public AudioSource? globalSource;

    /// <summary>Players made by this pool so far.</summary>
    public int CreatedCount { get; private set; }

    public int IdleCount => _pool.Count;

    [Inject]
    public void Init(AudioConfig audioConfig, AudioMixer mixer, Random random)
    {
        _audioConfig = audioConfig;
        _mixer = mixer;
        _random = random;
    }

    // The game's generator, so a seeded run draws the same pitches.
    private Random _random = null!;

    protected override void Awake()
    {
        globalSource ??= SceneObject.AddComponent<AudioSource>();
        globalSource.PlayOnAwake = false;
    }

    protected override void Start() => Prewarm(prewarmCount);

    /// <summary>Makes count players and queues them all, so that count distinct idle players wait.</summary>
    public void Prewarm(int count)
    {
        var made = new List<PoolableSound>(count);
        for (var i = 0; i < count; i++)
            made.Add(Create());
        foreach (var sound in made)
            Destroy(sound.SceneObject);
    }

    public PoolableSound Create()
    {
        if (_pool.TryDequeue(out var idle))
        {
            _idle.Remove(idle);
            idle.SetActive(true);
            return idle.GetComponent<PoolableSound>()!;
        }
        var player = new SceneObject($"Sound {CreatedCount}");
        player.AddComponent<AudioSource>().PlayOnAwake = false;
        var sound = player.AddComponent<PoolableSound>();
        sound.Init(this, _audioConfig ?? new AudioConfig(), _mixer, _random);
        player.Transform.SetParent(Transform, worldPositionStays: false);
        CreatedCount++;
        return sound;
    }

    /// <summary>Deactivates the player and queues it; a player already idle is not queued twice.</summary>
    public void Destroy(SceneObject player)
    {
        if (!_idle.Add(player))
            return;
        player.SetActive(false);
        _pool.Enqueue(player);
    }

    /// <summary>Deactivates every idle player and empties the queue.</summary>
    public void Clear()
    {
        foreach (var player in _pool)
            player.SetActive(false);
        _pool.Clear();
        _idle.Clear();
    }
}
