using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Pembrik.Common.Util;

/// <summary>Digests, text scrambling, UTF-8 conversion and allocation-free number formatting.</summary>
public static class Util
{
    /// <summary>MD5 of the text's UTF-8 bytes as 32 lower-case hex digits.</summary>
    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// XORs each character with the key, cycling through it; applying it twice gives the text back.
    /// This hides text from a casual look at a file; it is obfuscation, not encryption. Written straight
    /// into the result, so it needs no shared builder and is safe to call from anywhere.
    /// </summary>
    public static string XOREncryptOrDecrypt(string text, string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        return string.Create(text.Length, (text, key), static (result, state) =>
        {
            var (source, cycle) = state;
            for (var i = 0; i < result.Length; i++)
            {
                result[i] = (char)(source[i] ^ cycle[i % cycle.Length]);
            }
        });
    }

    /// <summary>The value as JSON, scrambled with the key mixed with the game's own salt.</summary>
    public static string SerializeAndEncrypt(object obj, string key, ObfuscationSettings settings) =>
        XOREncryptOrDecrypt(JsonSerializer.Serialize(obj, obj.GetType(), JsonOptions), EffectiveKey(key, settings));

    /// <summary>The value back from <see cref="SerializeAndEncrypt"/>; none for empty, damaged or foreign data.</summary>
    public static T? DeserializeAndDecrypt<T>(string? data, string key, ObfuscationSettings settings)
    {
        if (string.IsNullOrEmpty(data) || string.IsNullOrEmpty(key))
        {
            return default;
        }
        try
        {
            return JsonSerializer.Deserialize<T>(XOREncryptOrDecrypt(data, EffectiveKey(key, settings)), JsonOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            return default;
        }
    }

    public static byte[] ToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string FromBytes(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    /// <summary>
    /// Writes the decimal digits of <paramref name="value"/> to the start of a caller-owned buffer of at
    /// least 10 slots and returns their count; only that many slots are meaningful.
    /// </summary>
    public static int ToCharArray(uint value, char[] buffer)
    {
        const int MaxDigits = 10;
        if (buffer.Length < MaxDigits)
        {
            throw new ArgumentException($"The buffer needs at least {MaxDigits} slots.", nameof(buffer));
        }
        Array.Clear(buffer);
        if (value == 0)
        {
            buffer[0] = '0';
            return 1;
        }
        var slot = MaxDigits - 1;
        while (value > 0)
        {
            buffer[slot--] = (char)('0' + value % 10);
            value /= 10;
        }
        var count = MaxDigits - 1 - slot;
        if (count < MaxDigits)
        {
            Array.Copy(buffer, slot + 1, buffer, 0, count);
        }
        return count;
    }

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private static string EffectiveKey(string key, ObfuscationSettings settings) => XOREncryptOrDecrypt(key, settings.XorSalt);
}
