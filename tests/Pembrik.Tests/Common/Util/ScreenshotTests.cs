/*
 * Tests saving the last drawn frame to a file, through a fake backend that records the paths it is
 * asked for and either writes a few bytes or reports that it has no frame. Success is judged by
 * the file on disk, failure by the return value, the empty folder and the logged warnings.
 */
using Pembrik.Common.Util;
using Pembrik.Engine.Platform;
using Pembrik.Tests.Common.Support;
using Pembrik.Tests.Flow;

namespace Pembrik.Tests.Common.Util;

public class ScreenshotTests
{
    /// <summary>A backend whose last frame is a few bytes, written where asked unless it has no frame.</summary>
    private sealed class Frames(bool hasFrame) : IScreenshot
    {
        public List<string> Asked { get; } = [];

        public bool SaveScreenshot(string path)
        {
            Asked.Add(path);
            if (!hasFrame)
                return false;
            File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
            return true;
        }
    }

    [Fact]
    public void TheLastFrameGoesToATimeStampedFileInTheFolder()
    {
        using var folder = new TempFolder();
        var frames = new Frames(hasFrame: true);

        var path = new Screenshot(frames).SaveInto(folder.Path, new DateTimeOffset(2026, 12, 30, 21, 5, 9, 42, TimeSpan.Zero));

        // The name is built from date, time and milliseconds, padded to fixed width: 42 ms becomes
        // 042.
        Assert.Equal(folder.File("screenshot-20261230-210509-042.png"), path);
        Assert.True(File.Exists(path));
        Assert.Equal([path], frames.Asked);
    }

    [Fact]
    public void WithoutAFrameNothingIsSavedAndTheFailureIsNotReportedAsSuccess()
    {
        using var folder = new TempFolder();
        using var log = new RecordingLog("No screenshot was saved");
        var screenshot = new Screenshot(new Frames(hasFrame: false));

        Assert.Null(screenshot.SaveInto(folder.Path, DateTimeOffset.UnixEpoch));
        Assert.False(screenshot.Save(folder.File("shot.png")));
        Assert.Empty(Directory.GetFiles(folder.Path));
        // One warning from SaveInto and one from Save. The count is taken before the headless save
        // below, which fails as well.
        Assert.Equal(2, log.Warnings.Count);
        // An empty path is a caller's mistake and throws, unlike a missing frame, which just
        // yields false.
        Assert.Throws<ArgumentException>(() => screenshot.Save(""));
        // The headless backend draws nothing, so it has nothing to save.
        Assert.False(new Screenshot(new NullBackend()).Save(folder.File("headless.png")));
    }
}
