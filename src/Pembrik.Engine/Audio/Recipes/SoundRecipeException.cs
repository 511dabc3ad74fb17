namespace Pembrik.Engine.Audio.Recipes;

/// <summary>A sound recipe file or entry that cannot be used; the message names the file and the entry.</summary>
public sealed class SoundRecipeException(string message, Exception? inner = null) : Exception(message, inner);
