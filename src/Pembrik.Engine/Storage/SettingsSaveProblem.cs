namespace Pembrik.Engine.Storage;

/// <summary>Why the stored settings cannot reach the disk.</summary>
public enum SettingsSaveProblemKind
{
    /// <summary>The data folder, or the folder it would be made in, may not be written (read-only, no permission).</summary>
    FolderNotWritable,

    /// <summary>A file stands where the data folder belongs.</summary>
    FolderIsAFile,

    /// <summary>The settings file is there but could not be read, so it is left alone rather than written over.</summary>
    FileUnreadable,

    /// <summary>Another copy of the game holds the data folder; this one only reads it.</summary>
    InUse,

    /// <summary>The data folder could not be locked in any way, so this copy cannot know it is alone and only reads it.</summary>
    LockUnavailable,

    /// <summary>Any other failure of the write (a full disk, say); the detail says which.</summary>
    WriteFailed,
}

/// <summary>What stops the settings from being saved, and where.</summary>
public sealed record SettingsSaveProblem(SettingsSaveProblemKind Kind, string Folder, string Detail);
