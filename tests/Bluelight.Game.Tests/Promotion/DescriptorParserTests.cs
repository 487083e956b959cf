/*
 * Checks which items DescriptorParser keeps, when it gives no descriptor at all, and where a bare
 * icon name may lead. There are two levels of failure: a bad item is dropped alone, while a bad
 * version or broken JSON makes the whole result null. The tests for bad ids, icons and titles
 * therefore put a good item, game.kept, after the bad one and expect it to survive.
 */
using Bluelight.Game.Promotion;

namespace Bluelight.Game.Tests.Promotion;

public sealed class DescriptorParserTests
{
    /// <summary>
    /// Both arguments are pasted in as raw JSON, so a caller can pass a version of the wrong type.
    /// The extra member "Other" must not disturb the parser.
    /// </summary>
    static string Descriptor(string version, string items) => $$"""{"Version":{{version}},"Other":1,"AppsList-Android":[{{items}}]}""";

    /// <summary>
    /// The title brings its own quotes, so a test can pass null or a number instead. The id and
    /// icon are put between quotes and must already be escaped.
    /// </summary>
    static string Item(string id, string icon = "https://cdn.example/a.png", string title = "\"Harbour Patrol\"") =>
        $$"""{"AppTitle":{{title}},"IconUrl":"{{icon}}","Id":"{{id}}"}""";

    [Fact]
    public void A_good_descriptor_keeps_its_items_in_order()
    {
        var descriptor = DescriptorParser.Parse(Descriptor("3", Item("game.one") + "," + Item("game.two_b")));

        Assert.NotNull(descriptor);
        Assert.Equal(3, descriptor.Version);
        Assert.Equal(["game.one", "game.two_b"], descriptor.Items.Select(i => i.appID));
        Assert.Equal("market://details?id=game.one", StoreId.StoreLink(descriptor.Items[0].Id));
    }

    [Theory]
    [InlineData("game.one?x=1&u=https://evil.example")]
    [InlineData("x\" onclick")]
    [InlineData("../../etc")]
    [InlineData("game/one")]
    [InlineData("game one")]
    [InlineData("")]
    [InlineData(".hidden")]
    public void A_crafted_id_drops_only_its_item(string id)
    {
        // Quotes in the id are escaped so that the JSON stays valid and the id itself is what gets
        // refused; left bare, they would break the whole document.
        var descriptor = DescriptorParser.Parse(Descriptor("1", Item(id.Replace("\"", "\\\"")) + "," + Item("game.kept")));

        Assert.NotNull(descriptor);
        Assert.Equal(["game.kept"], descriptor.Items.Select(i => i.Id));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://cdn.example/a.png")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/a.png")]
    [InlineData("data:image/png;base64,AAAA")]
    public void An_icon_that_is_not_http_or_https_drops_its_item(string icon)
    {
        var descriptor = DescriptorParser.Parse(Descriptor("1", Item("game.bad", icon) + "," + Item("game.kept")));

        Assert.Equal(["game.kept"], descriptor!.Items.Select(i => i.Id));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("42")]
    [InlineData("\"\"")]
    [InlineData("\"   \"")]
    public void An_item_without_a_title_is_dropped(string title)
    {
        // The 7 and "x" are list entries that are not objects; they too are skipped without
        // stopping the good item after them.
        var descriptor = DescriptorParser.Parse(Descriptor("1", Item("game.bad", title: title) + ",7,\"x\"," + Item("game.kept")));

        Assert.Equal(["game.kept"], descriptor!.Items.Select(i => i.Id));
    }

    /// <summary>
    /// The versions are a fraction, a number too large for a double, 2 to the power 32, a negative,
    /// a string and none at all. The fourth-power case matters because cutting 4294967296 to 32
    /// bits would give a plausible 0. The last three texts are a list instead of an object, JSON
    /// cut short, and nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"Version":1.5,"AppsList-Android":[]}""")]
    [InlineData("""{"Version":1e400,"AppsList-Android":[]}""")]
    [InlineData("""{"Version":4294967296,"AppsList-Android":[]}""")]
    [InlineData("""{"Version":-1,"AppsList-Android":[]}""")]
    [InlineData("""{"Version":"2","AppsList-Android":[]}""")]
    [InlineData("""{"AppsList-Android":[]}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"Version":1,""")]
    [InlineData("")]
    public void Without_a_whole_version_there_is_no_descriptor(string text) =>
        Assert.Null(DescriptorParser.Parse(text));

    [Fact]
    public void Items_past_the_limit_are_ignored()
    {
        // All the items are well formed, so only the limit can drop the last five.
        var many = string.Join(",", Enumerable.Range(0, DescriptorParser.MaxItems + 5).Select(i => Item("game.n" + i)));

        Assert.Equal(DescriptorParser.MaxItems, DescriptorParser.Parse(Descriptor("1", many))!.AppsCount);
    }

    /// <summary>
    /// A bare name replaces the last part of the descriptor's address, so a.png beside more.json
    /// stays in the same folder. Names with a slash, a leading dot or a query are refused; one
    /// starting with two slashes would, by URI rules, replace the host. Without an origin there is
    /// nothing to resolve against.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/promo/more.json", "a.png", "https://cdn.example/promo/a.png")]
    [InlineData("file:///opt/bluelight/promotion/more-games.json", "sky-unit.png", "file:///opt/bluelight/promotion/sky-unit.png")]
    [InlineData("file:///opt/bluelight/promotion/more-games.json", "../prefs.json", null)]
    [InlineData("file:///opt/bluelight/promotion/more-games.json", "sub/a.png", null)]
    [InlineData("file:///opt/bluelight/promotion/more-games.json", "..", null)]
    [InlineData("file:///opt/bluelight/promotion/more-games.json", ".hidden.png", null)]
    [InlineData("https://cdn.example/promo/more.json", "a.png?u=file:///etc", null)]
    [InlineData("https://cdn.example/promo/more.json", "//evil.example/a.png", null)]
    [InlineData(null, "a.png", null)]
    public void A_bare_icon_name_lies_beside_the_descriptor_and_nowhere_else(string? origin, string icon, string? expected)
    {
        var descriptor = DescriptorParser.Parse(Descriptor("1", Item("game.one", icon)), origin is null ? null : new Uri(origin));

        // A dropped item makes SingleOrDefault give null, which carries through to match an
        // expected null.
        Assert.Equal(expected, descriptor!.Items.SingleOrDefault()?.IconUrl.AbsoluteUri);
    }
}
