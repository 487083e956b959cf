/*
 * Calls CommandLine.Parse directly, with no game running, and checks both of its outcomes: a bad
 * value yields a one-line problem, and good values reach the options with the problem left null.
 */
namespace Bluelight.Game.Tests.Launch;

public sealed class CommandLineTests
{
    // Each is refused with one line that names the option.
    [Theory]
    [InlineData("--screenshot", "")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--script", "")]
    [InlineData("--data-dir", "a\0b")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "1e400")]
    [InlineData("--seconds", "0")]
    [InlineData("--frames", "2147483648")]
    public void ABadValueIsAOneLineProblem(string option, string value)
    {
        // A valid option goes first, so the StartsWith check proves that the problem names the
        // option at fault and not merely the first argument.
        CommandLine.Parse(["--headless", option, value], out var problem);

        Assert.NotNull(problem);
        Assert.StartsWith(option, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void GoodPathsAndSecondsAreKept()
    {
        var options = CommandLine.Parse(["--data-dir", "saves", "--screenshot", "shot.png", "--seconds", "2.5"], out var problem);

        Assert.Null(problem);
        Assert.Equal(("saves", "shot.png", 2.5), (options.DataDir, options.Screenshot, options.Seconds));
    }
}
