/*
 * Checks that the exception joins its reason and hint into one message and also keeps each
 * separately.
 */
using Pembrik.Engine.Ecs;

namespace Pembrik.Engine.Tests.Ecs;

public class EcsExceptionTests
{
    [Theory]
    [InlineData("Could not set Wave!\nGame already has an entity with Pembrik.WaveComponent!", "You should check if the context already has a waveEntity before setting it or use context.ReplaceWave().")]
    [InlineData("", "")]
    public void TextIsTheMessageALineBreakAndTheHint(string message, string hint)
    {
        var error = new EcsException(message, hint);

        // The first row's reason contains a line break itself, so use Reason and Hint instead of
        // splitting Message.
        Assert.Equal(message + "\n" + hint, error.Message);
        Assert.Equal(message, error.Reason);
        Assert.Equal(hint, error.Hint);
    }
}
