/*
 * Checks which links UrlOpener passes on, and what callers and the log learn of a refusal or
 * failure. The launcher is static, so the constructor swaps in a recorder and Dispose puts a
 * desktop launcher back. xUnit builds a new instance for each case, so each starts with an empty
 * record.
 */
using Bluelight.Engine;
using Bluelight.Kits.Web;

namespace Bluelight.Kits.Tests.Web;

public sealed class UrlOpenerTests : IDisposable
{
    readonly RecordingLauncher launcher = new();

    public UrlOpenerTests() => UrlOpener.Launcher = launcher;

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=game.bluelight.police", true)]
    [InlineData("http://bluelight-game.example/privacy", true)]
    [InlineData("market://details?id=game.bluelight.police", true)]
    [InlineData("itms-apps://apps.apple.com/app/id1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://example.com/x", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("https://", false)]
    [InlineData("$(reboot)", false)]
    [InlineData("", false)]
    public void Only_web_and_store_links_are_opened_and_refusals_are_logged_without_the_link(string url, bool opened)
    {
        // Capturing has to begin before Open is called, or the refusal would be missed.
        using var log = new LogCapture();

        Assert.Equal(opened, UrlOpener.Open(url));

        Assert.Equal(opened ? 1 : 0, launcher.Opened.Count);
        if (opened)
            return;
        var refusal = Assert.Single(log.Errors);
        // Every string contains the empty string, so that case is exempt from the search.
        Assert.True(url.Length == 0 || !refusal.Contains(url, StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_reaches_the_opener_as_one_argument_even_with_spaces_and_quotes()
    {
        Assert.True(UrlOpener.Open("https://bluelight-game.example/a b\"; rm -rf ~"));
        var link = Assert.Single(launcher.Opened);
        Assert.Equal("bluelight-game.example", link.Host);
        // Uri escapes a space as %20, so the whole link stays one argument without needing quotes.
        Assert.DoesNotContain(' ', link.AbsoluteUri);
    }

    /// <summary>
    /// On Linux, true exits with 0 and false with 1, while the third program cannot be started;
    /// both failures must come back as a false result.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("bluelight-no-such-opener", false)]
    public void A_missing_opener_or_one_that_gives_up_is_a_failure_the_caller_hears_of(string program, bool opened)
    {
        // Elsewhere the case passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        // This replaces the recorder for one case; Dispose restores the default afterwards.
        UrlOpener.Launcher = new DesktopUrlLauncher(program);
        using var log = new LogCapture();

        Assert.Equal(opened, UrlOpener.Open("market://details?id=game.bluelight.police"));

        Assert.Equal(opened ? 0 : 1, log.Errors.Count(e => e.StartsWith("Could not open a link", StringComparison.Ordinal)));
    }

    public void Dispose() => UrlOpener.Launcher = new DesktopUrlLauncher();

    /// <summary>Keeps the links it is given instead of opening them.</summary>
    sealed class RecordingLauncher : IUrlLauncher
    {
        public List<Uri> Opened { get; } = [];

        public void Launch(Uri url) => Opened.Add(url);
    }
}
