/*
 * Puts the coin display on a label in a small scene and checks the balance it shows on start, and
 * that a later payout reaches the label through UpdateEarning.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Hud;

namespace Bluelight.Game.Tests.Core;

public sealed class PlayerEarningTests
{
    [Theory]
    [InlineData(null, "$1000")]
    [InlineData(250, "$250")]
    [InlineData(0, "$0")]
    public void TheDisplayShowsTheStoredCoinsCreatingTheStartingBalanceOnce(int? stored, string shown)
    {
        Label text = null!;
        using var scene = new SceneFixture(() =>
        {
            var display = new GameObject("Coins");
            text = display.AddComponent<Label>();
            display.AddComponent<PlayerEarning>();
        }, profile =>
        {
            // The null case leaves the key absent, so the display has to create the starting
            // balance itself. The 0 case shows that a stored zero counts as a balance, not as a
            // missing one.
            if (stored is { } coins)
                profile.SetInt(ProfileKeys.Coins.Name, coins);
        });

        Assert.Equal(shown, text.text);
        Assert.Equal(stored ?? ProfileKeys.StartingCoins, scene.Preferences.GetInt(ProfileKeys.Coins.Name));
        Assert.Same(text.GetComponent<PlayerEarning>(), PlayerEarning.Instance);
    }

    [Fact]
    public void APayoutShowsOnceTheRewardPanelAsksForIt()
    {
        Label text = null!;
        using var scene = new SceneFixture(() =>
        {
            text = new GameObject("Coins").AddComponent<Label>();
            text.gameObject.AddComponent<PlayerEarning>();
        });

        ProfileKeys.Coins.Add(500);
        // Adding coins changes the stored balance but not the label, which keeps $1000 until
        // UpdateEarning redraws it as 1000 + 500.
        Assert.Equal("$1000", text.text);
        PlayerEarning.Instance!.UpdateEarning();

        Assert.Equal("$1500", text.text);
    }
}
