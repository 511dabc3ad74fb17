using System.Diagnostics;

namespace Pembrik.Engine.Rendering;

/// <summary>The real machine behind a FontLocator: fontconfig through a process, folders through the file system.</summary>
public static class MachineFonts
{
    public static FontLocator CreateLocator()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new FontLocator(RunCommand, ListFontFiles, FontLocator.DefaultFolders(home));
    }

    /// <summary>Runs a command with an argument list (never a shell line) and returns its output, or null on any failure.</summary>
    public static string? RunCommand(string command, IReadOnlyList<string> arguments)
    {
        try
        {
            var start = new ProcessStartInfo(command) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in arguments) start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
            if (process is null) return null;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    public static IEnumerable<string> ListFontFiles(string folder)
    {
        if (!Directory.Exists(folder)) return [];
        try
        {
            return Directory.EnumerateFiles(folder, "*.*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true }).ToList();
        }
        catch (IOException)
        {
            return [];
        }
    }
}
