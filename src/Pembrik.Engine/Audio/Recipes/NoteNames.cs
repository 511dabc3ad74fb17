/*
 * Turns a letter, an optional accidental and an octave from 0 to 9 into a semitone number, then
 * into a frequency relative to A4; text that doesn't fit gives false.
 */
using System.Globalization;

namespace Pembrik.Engine.Audio.Recipes;

/// <summary>Note names such as "A4", "F#3" or "Bb5" to frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class NoteNames
{
    public static bool TryParse(string text, out float frequency)
    {
        frequency = 0f;
        if (text.Length < 2)
        {
            return false;
        }
        var semitone = char.ToUpperInvariant(text[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => -1,
        };
        // Checked before the accidental, because C flat rightly goes down to -1 and still names a
        // note.
        if (semitone < 0)
        {
            return false;
        }
        var at = 1;
        if (text[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (text[at] == 'b')
        {
            semitone--;
            at++;
        }
        if (!int.TryParse(text.AsSpan(at), NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 9)
        {
            return false;
        }
        // A4 is (4 + 1) * 12 + 9 = 69, giving 440 Hz; "Cb4" is 60 - 1 = 59, the same as B3.
        var midi = (octave + 1) * 12 + semitone;
        frequency = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        return true;
    }
}
