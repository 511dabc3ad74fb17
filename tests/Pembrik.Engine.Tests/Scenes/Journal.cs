using Pembrik.Engine.Platform;
using Pembrik.Engine.Scenes;

namespace Pembrik.Engine.Tests.Scenes;

/// <summary>What happened, in order, written by the recording behaviours of one test.</summary>
public sealed class Journal
{
    public List<string> Entries { get; } = [];

    public void Add(string entry) => Entries.Add(entry);

    /// <summary>Returns what was written since the last call and forgets it.</summary>
    public string[] Take()
    {
        var taken = Entries.ToArray();
        Entries.Clear();
        return taken;
    }
}

/// <summary>Writes every lifecycle call as "tag.Call" into its journal.</summary>
public class Recorder : Behaviour
{
    public Journal? Journal;
    public string Tag = "";

    /// <summary>Fixed steps come and go with the frame time; most tests leave them out of the journal.</summary>
    public bool RecordFixedUpdate;

    public int Updates { get; private set; }

    public int FixedUpdates { get; private set; }

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void FixedUpdate()
    {
        FixedUpdates++;
        if (RecordFixedUpdate)
        {
            Write("FixedUpdate");
        }
    }

    protected override void Update()
    {
        Updates++;
        Write("Update");
    }

    protected override void LateUpdate() => Write("LateUpdate");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    private void Write(string call) => Journal?.Add($"{Tag}.{call}");
}

internal static class TestWorld
{
    /// <summary>A headless host with an empty scene "main" loaded.</summary>
    public static HeadlessHost Host(out Scene scene)
    {
        var host = new HeadlessHost();
        host.Scenes.Register("main", _ => { });
        scene = host.Boot("main");
        return host;
    }

    /// <summary>A template object carrying a recorder that writes to the journal.</summary>
    public static (SceneObject Object, Recorder Recorder) Recorded(string tag, Journal journal, Transform? parent = null)
    {
        var sceneObject = new SceneObject(tag);
        var recorder = sceneObject.AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Tag = tag;
        if (parent is not null)
        {
            sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        }
        return (sceneObject, recorder);
    }
}
