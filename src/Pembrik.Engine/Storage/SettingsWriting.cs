namespace Pembrik.Engine.Storage;

/// <summary>Where a settings save does its writing.</summary>
public enum SettingsWriting
{
    /// <summary>The save writes the file, waits for the disk and only then returns.</summary>
    OnTheCaller,

    /// <summary>The save hands a copy to the store's writer thread and returns at once; a flush waits for the disk.</summary>
    InBackground,
}
