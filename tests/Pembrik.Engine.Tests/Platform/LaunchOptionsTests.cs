/*
 * Checks that only the exact lower-case "--dev", alone or after another argument, makes a
 * development run, both in the parsed options and in a host's Runtime.
 */
using Pembrik.Engine.Platform;

namespace Pembrik.Engine.Tests.Platform;

public class LaunchOptionsTests
{
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--dev" }, true)]
    [InlineData(new[] { "--other", "--dev" }, true)]
    [InlineData(new[] { "--DEV", "dev" }, false)]
    public void DevelopmentRunsAreAskedForWithDev(string[] args, bool development)
    {
        Assert.Equal(development, LaunchOptions.Parse(args).IsDevelopment);
        Assert.Equal(development, new HeadlessHost(LaunchOptions.Parse(args)).Runtime.IsDevelopment);
    }
}
