using Pembrik.Engine.Injection;
using Pembrik.Engine.Scenes;

namespace Pembrik.Common.ConfigEditor;

/// <summary>One feature flag; no data besides its name, told apart by identity.</summary>
public sealed class ScriptableFlag
{
    public string name = "";
}

/// <summary>The flags that are on.</summary>
public sealed class ActiveFlags
{
    public List<ScriptableFlag> list = new();
}

/// <summary>Shows or hides its object once, when injected, by whether any of its flags is on.</summary>
public sealed class FlagSwitcher : Behaviour
{
    public enum Behavior
    {
        ActiveIfFlags = 0,
        InactiveIfFlags = 1,
    }

    public Behavior behavior;
    public List<ScriptableFlag> flags = new();

    [Inject]
    public void Init(ActiveFlags activeFlags)
    {
        var any = flags.Any(flag => activeFlags.list.Any(active => ReferenceEquals(active, flag)));
        SceneObject.SetActive(behavior == Behavior.ActiveIfFlags ? any : !any);
    }
}
