using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Pembrik.Engine.Storage;

/// <summary>
/// What may be read as content: a regular file (a link to one is followed, as a modder's own folders may use them)
/// within a size limit for its kind. A device, a FIFO or a folder is refused before it is opened, so a link to the
/// zero device or to a pipe can neither fill the memory nor hang the boot.
/// </summary>
public static class ContentFile
{
    public const long MegaByte = 1024 * 1024;

    /// <summary>A JSON table or config file.</summary>
    public const long TableLimit = 16 * MegaByte;

    /// <summary>A recorded sound.</summary>
    public const long SoundLimit = 64 * MegaByte;

    /// <summary>An image.</summary>
    public const long ImageLimit = 32 * MegaByte;

    /// <summary>A font.</summary>
    public const long FontLimit = 32 * MegaByte;

    /// <summary>What is wrong with reading the path as content of that limit, or null when it may be read.</summary>
    public static string? Problem(string path, long limit)
    {
        var kind = KindOf(path, out var size);
        return kind switch
        {
            Kind.Missing => "is not found",
            Kind.Folder => "is a folder, not a file",
            Kind.Device => "is a device, not a file",
            Kind.Pipe => "is a FIFO (a pipe), not a file",
            Kind.Other => "is not a regular file",
            _ when size > limit => string.Create(CultureInfo.InvariantCulture,
                $"is {size / (double)MegaByte:0.#} MB, over the {limit / MegaByte} MB such a file may take"),
            _ => null,
        };
    }

    /// <summary>The bytes of a content file; <see cref="InvalidDataException"/> naming the problem when it may not be read.</summary>
    public static byte[] ReadAllBytes(string path, long limit) =>
        Problem(path, limit) is { } problem ? throw new InvalidDataException(problem) : File.ReadAllBytes(path);

    /// <summary>
    /// The text of a content file, read as UTF-8 whether or not it starts with a byte-order mark. Bytes that are not
    /// UTF-8 are an <see cref="InvalidDataException"/> naming the line, rather than letters silently dropped.
    /// </summary>
    public static string ReadAllText(string path, long limit = TableLimit) => DecodeUtf8(ReadAllBytes(path, limit));

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>UTF-8 text without its byte-order mark; <see cref="InvalidDataException"/> naming the first line that is not UTF-8.</summary>
    public static string DecodeUtf8(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            bytes = bytes[3..];
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException e)
        {
            var at = e.Index >= 0 ? e.Index : FirstInvalid(bytes);
            var line = 1 + bytes[..Math.Min(Math.Max(at, 0), bytes.Length)].Count((byte)'\n');
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"line {line} is not valid UTF-8 text"), e);
        }
    }

    private static int FirstInvalid(ReadOnlySpan<byte> bytes)
    {
        for (var end = 1; end <= bytes.Length; end++)
        {
            if (System.Text.Unicode.Utf8.IsValid(bytes[..end]))
                continue;
            // A sequence cut at the end of the prefix is not yet wrong; one that stays wrong four bytes on is.
            if (!System.Text.Unicode.Utf8.IsValid(bytes[..Math.Min(bytes.Length, end + 3)]))
                return end - 1;
        }
        return bytes.Length;
    }

    private enum Kind
    {
        Missing,
        Regular,
        Folder,
        Device,
        Pipe,
        Other,
    }

    private static Kind KindOf(string path, out long size)
    {
        size = 0;
        if (Directory.Exists(path))
            return Kind.Folder;
        if (!File.Exists(path))
            return Kind.Missing;
        if (OperatingSystem.IsLinux() && StatX(path, out var mode, out size))
        {
            return (mode & 0xF000) switch
            {
                0x8000 => Kind.Regular,
                0x4000 => Kind.Folder,
                0x2000 or 0x6000 => Kind.Device,
                0x1000 => Kind.Pipe,
                _ => Kind.Other,
            };
        }
        var info = new FileInfo(path);
        var target = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
        size = target.Exists ? target.Length : 0;
        return target.Exists ? Kind.Regular : Kind.Missing;
    }

    // statx keeps one layout on every Linux architecture: the type and mode at byte 28, the size at byte 40.
    private static bool StatX(string path, out int mode, out long size)
    {
        var status = new byte[256];
        mode = 0;
        size = 0;
        try
        {
            const int CurrentFolder = -100;
            const uint TypeModeAndSize = 0x1 | 0x2 | 0x200;
            if (Stat(CurrentFolder, path, 0, TypeModeAndSize, status) != 0)
                return false;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        mode = BitConverter.ToUInt16(status, 28);
        size = BitConverter.ToInt64(status, 40);
        return true;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int Stat(int folder, string path, int flags, uint mask, [Out] byte[] status);
}
