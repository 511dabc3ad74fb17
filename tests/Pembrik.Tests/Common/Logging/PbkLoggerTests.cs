/*
 * Checks how PbkLogger formats lines, filters them by tag, buffers them and writes them to a file.
 * Log calls only fill a bounded buffer; FlushLogs appends it to a file and empties it, or returns
 * false and keeps the lines when the write fails. LogFlushTicker calls the flush at an interval. A
 * fixed frame clock makes the frame and time in each line predictable, and each file test works in
 * its own TempFolder.
 */
using Pembrik.Common.Logging;
using Pembrik.Tests.Common.Support;

namespace Pembrik.Tests.Common.Logging;

public class PbkLoggerTests
{
    private static PbkLogger FileLogger(TempFolder folder, FixedFrameClock clock, int maxLines = 2000, IReadOnlyCollection<string>? filter = null) =>
        new(clock, new LoggerParameters { LogToFile = true, LogFileName = "game.log", MaxBufferedLines = maxLines, TagFilter = filter }, folder.Path);

    /// <summary>
    /// The line is the frame in brackets, then the time with at least three whole digits and two
    /// decimals, then the tag in brackets. So 12.5 becomes 012.50, 1234.567 is rounded to 1234.57
    /// without being cut to three digits, and 0.004 rounds to 000.00. An empty tag leaves out its
    /// brackets too.
    /// </summary>
    [Theory]
    [InlineData(120, 12.5f, "Board", "spin", "[120]012.50: [Board]spin")]
    [InlineData(7, 1.5f, "", "hello", "[7]001.50: hello")]
    [InlineData(3, 1234.567f, "T", "m", "[3]1234.57: [T]m")]
    [InlineData(0, 0.004f, "", "x", "[0]000.00: x")]
    public void LineFollowsTheDefaultFormat(int frame, float time, string tag, string message, string expected)
    {
        var logger = new PbkLogger(new FixedFrameClock(frame, time));
        Assert.Equal(expected, logger.FormatLine(tag, message));
    }

    [Fact]
    public void FileCopyCarriesTheLevelPrefixesAndEveryKindOfLine()
    {
        using var folder = new TempFolder();
        var logger = FileLogger(folder, new FixedFrameClock(7, 1.5f));

        logger.Log("untagged");
        logger.Log("Tag", "tagged");
        logger.Log((object)41);
        logger.Log("Tag", (object)42);
        logger.LogWarning("careful");
        logger.LogError("Net", "down");
        logger.LogException(new InvalidOperationException("boom"));
        // A scene object passed as context is added to the end of the line as its path in
        // parentheses, here (/Coin).
        logger.LogWarning("Pool", "twice", new Pembrik.Engine.Scenes.SceneObject("Coin"));
        Assert.True(logger.FlushLogs());

        var lines = File.ReadAllText(folder.File("game.log")).Split('\n');
        // An information line or an exception without tag or context is not logged at all.
        Assert.Equal("Log  :[7]001.50: [Tag]tagged", lines[0]);
        Assert.Equal("Log  :[7]001.50: [Tag]42", lines[1]);
        Assert.Equal("Warn :[7]001.50: careful", lines[2]);
        Assert.Equal("Error:[7]001.50: [Net]down", lines[3]);
        Assert.Equal("Warn :[7]001.50: [Pool]twice (/Coin)", lines[4]);
        // Eight calls leave five lines. The sixth element is the empty rest after the last
        // newline, and the next flush appends exactly there, which is why the later exception is
        // read at index 5.
        Assert.Equal("", lines[5]);

        logger.LogException("Net", new InvalidOperationException("boom"));
        Assert.True(logger.FlushLogs());
        Assert.Equal("Error:[7]001.50: [Net]Exception caught:boom", File.ReadAllText(folder.File("game.log")).Split('\n')[5]);
    }

    [Fact]
    public void FlushAppendsLinesEachEndedByANewlineAndEmptiesTheBuffer()
    {
        using var folder = new TempFolder();
        // The format "{2}" keeps only the message part, so frame and time drop out. The level
        // prefix is put in front outside the format and therefore remains.
        var logger = new PbkLogger(new FixedFrameClock(), new LoggerParameters { LogToFile = true, LogFormat = "{2}" }, folder.Path);

        logger.LogWarning("A");
        logger.LogWarning("B");
        logger.FlushLogs("out.log");
        logger.LogWarning("C");
        logger.FlushLogs("out.log");

        Assert.Equal("Warn :A\nWarn :B\nWarn :C\n", File.ReadAllText(folder.File("out.log")));
        Assert.Equal(0, logger.BufferedLineCount);
    }

    [Fact]
    public void FlushWithAnEmptyBufferDoesNotTouchTheFile()
    {
        using var folder = new TempFolder();
        var logger = FileLogger(folder, new FixedFrameClock());

        // Having nothing to write counts as success, so the result is true although no file is
        // created.
        Assert.True(logger.FlushLogs());

        Assert.False(File.Exists(folder.File("game.log")));
    }

    [Fact]
    public void WithoutParametersNothingIsKeptForTheFile()
    {
        var logger = new PbkLogger(new FixedFrameClock());
        logger.LogError("E", "x");
        Assert.False(logger.IsFileLoggingEnabled);
        Assert.Equal(0, logger.BufferedLineCount);
    }

    /// <summary>
    /// The filter lists tags to silence, not tags to let through. An empty string in it stands for
    /// lines without a tag, and it holds back warnings and errors as well. Of the four calls only
    /// "Board" is buffered.
    /// </summary>
    [Fact]
    public void EmptyTagInTheFilterSilencesTagLessLines()
    {
        using var folder = new TempFolder();
        var logger = FileLogger(folder, new FixedFrameClock(), filter: [string.Empty, "Noisy"]);

        logger.LogWarning("hidden");
        logger.LogError("hidden too");
        logger.Log("Noisy", "hidden as well");
        logger.Log("Board", "shown");

        Assert.Equal(1, logger.BufferedLineCount);
    }

    [Fact]
    public void BufferIsBoundedAndReportsWhatItDropped()
    {
        using var folder = new TempFolder();
        var logger = new PbkLogger(new FixedFrameClock(), new LoggerParameters { LogToFile = true, LogFormat = "{2}", MaxBufferedLines = 2 }, folder.Path);

        logger.LogWarning("1");
        logger.LogWarning("2");
        logger.LogWarning("3");
        // With a limit of 2, the third line pushes out the oldest one. The notice about the loss
        // is not part of this count; it appears at the flush, ahead of the kept lines. The 1 in
        // its text is the number of dropped lines, not the message "1".
        Assert.Equal(2, logger.BufferedLineCount);
        logger.FlushLogs("b.log");

        Assert.Equal("Warn :1 log lines were dropped before this flush\nWarn :2\nWarn :3\n", File.ReadAllText(folder.File("b.log")));
    }

    [Fact]
    public void FileErrorKeepsTheLinesAndLoggingGoesOn()
    {
        using var folder = new TempFolder();
        var logger = FileLogger(folder, new FixedFrameClock());
        // A directory with the log file's name makes opening the file fail, which forces the error
        // path.
        Directory.CreateDirectory(folder.File("game.log"));

        logger.LogWarning("kept");
        Assert.False(logger.FlushLogs());
        logger.LogWarning("still logging");

        Assert.Equal(2, logger.BufferedLineCount);
        // The failed flush left both lines in the buffer, so a flush to another name can still
        // write them.
        Assert.True(logger.FlushLogs("other.log"));
        Assert.Contains("kept", File.ReadAllText(folder.File("other.log")));
    }

    [Fact]
    public void FlushTickerFlushesOncePerIntervalOfRealTime()
    {
        using var folder = new TempFolder();
        var logger = FileLogger(folder, new FixedFrameClock());
        var ticker = new LogFlushTicker(logger, 1f);

        logger.LogWarning("a");
        // The first argument stays at 0, so only the second one, the real time, can trigger the
        // flush. 0.6 is below the interval of 1; the second tick brings the sum to 1.2 and
        // flushes.
        ticker.Tick(0f, 0.6f);
        Assert.Equal(1, logger.BufferedLineCount);
        ticker.Tick(0f, 0.6f);
        Assert.Equal(0, logger.BufferedLineCount);
    }
}
