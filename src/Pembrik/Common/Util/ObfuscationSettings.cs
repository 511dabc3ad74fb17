namespace Pembrik.Common.Util;

/// <summary>
/// The salt mixed into the keys that scramble saved text. Anyone with the game can read it, so the
/// scrambling only keeps casual eyes off the data; it is obfuscation, not encryption. Changing the
/// value makes text scrambled with the old one unreadable.
/// </summary>
public sealed record ObfuscationSettings(string XorSalt = ObfuscationSettings.DefaultSalt)
{
    public const string DefaultSalt = "pbk";
}
