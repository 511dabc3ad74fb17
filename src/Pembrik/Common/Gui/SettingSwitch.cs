using Pembrik.Common.Storage;

namespace Pembrik.Common.Gui;

/// <summary>
/// A settings switch that keeps its own value: a click flips the state in force, stores it and saves at once, so the
/// choice survives a crash a moment later, and shows it. The subclass says where the state lives and what else in
/// the game follows it; it binds the switch once its own services are injected.
/// </summary>
public abstract class SettingSwitch : ColouredToggleButton
{
    private bool _shown;

    protected IStorageService Storage { get; private set; } = null!;

    /// <summary>Whether the state can change behind the switch (another control moves it): then the switch follows it.</summary>
    protected virtual bool FollowsState => false;

    /// <summary>Takes the storage the switch writes to and shows the state in force.</summary>
    protected void Bind(IStorageService storage)
    {
        Storage = storage;
        _shown = IsOn();
        Bind(_shown);
    }

    /// <summary>The state in force.</summary>
    protected abstract bool IsOn();

    /// <summary>Writes the new state to storage (without saving) and to whatever in the game reads it.</summary>
    protected abstract void Store(bool on);

    protected override void Update()
    {
        if (!FollowsState || Storage is null)
            return;
        var on = IsOn();
        if (on != _shown)
            Show(_shown = on);
    }

    protected sealed override void OnClicked()
    {
        var on = !IsOn();
        Store(on);
        Storage.SaveImmiediate();
        Show(_shown = on);
    }
}
