/*
 * Drives the character and weapon carousels through a headless main menu and checks where the
 * selection index ends up. Each menu test builds its own GameFixture, walks to a screen with
 * MenuWalk, clicks widgets by name, then reads the screen objects reached through
 * MenuController.Instance. The wrap arithmetic is also checked alone through SelectionIndex.Step.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Tests.Frontend;

public class SelectionTests
{
    /// <summary>
    /// Stepping back from 0 in a list of 3 gives 2, and an empty list gives 0 instead of dividing
    /// by its count.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, 1)]
    [InlineData(2, 1, 3, 0)]
    [InlineData(0, -1, 3, 2)]
    [InlineData(1, -1, 3, 0)]
    [InlineData(0, 1, 0, 0)]
    public void The_carousels_wrap_round_both_ends(int index, int step, int count, int expected) =>
        Assert.Equal(expected, SelectionIndex.Step(index, step, count));

    [Fact]
    public void The_officer_carousel_wraps_past_the_last_and_before_the_first()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        MenuWalk.ToCharacters(game.Host);
        var screen = MenuController.Instance!.characterSelection!;
        var officers = screen.charactersHolder;

        MenuWalk.Click(game.Host, CharacterScreenPrefab.PreviousButtonName);
        Assert.Equal(officers.Count - 1, screen.count);
        // As many clicks as there are officers make one full lap, so the index must come back to
        // the last officer.
        for (var i = 0; i < officers.Count; i++)
            MenuWalk.Click(game.Host, CharacterScreenPrefab.NextButtonName);
        Assert.Equal(officers.Count - 1, screen.count);
        MenuWalk.Click(game.Host, CharacterScreenPrefab.NextButtonName);
        Assert.Equal(0, screen.count);
        Assert.Single(officers, o => o.activeSelf);
        Assert.True(officers[0].activeSelf);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(99)]
    public void A_stored_selection_outside_the_lists_falls_back_to_the_first(int stored)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.LastSelected.Name, stored);
        // Shifted by the difference in list lengths, so a value equal to the officer count becomes
        // the weapon count.
        preferences.SetInt(ProfileKeys.SelectedWeapon.Name, stored + FrontendCatalogue.Weapons.Count - FrontendCatalogue.Officers.Count);
        using var game = new GameFixture(SceneNames.MainMenu, preferences);
        MenuWalk.ToCharacters(game.Host);
        var characters = MenuController.Instance!.characterSelection!;
        Assert.Equal(0, characters.count);
        Assert.True(characters.charactersHolder[0].activeSelf);

        MenuWalk.ToWeapons(game.Host);
        Assert.Equal(0, MenuController.Instance!.weaponSelection!.lastIndex);
        Assert.Equal(0, game.Host.ErrorCount);
    }

    [Fact]
    public void A_locked_officer_cannot_be_taken_and_one_ad_unlocks_the_sergeant()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        MenuWalk.ToCharacters(game.Host);
        MenuWalk.Click(game.Host, CharacterScreenPrefab.NextButtonName);
        Assert.Null(game.Host.Runtime.Ui.FindWidget(CharacterScreenPrefab.SelectButtonName));
        Assert.NotNull(game.Host.Runtime.Ui.FindWidget(CharacterScreenPrefab.WatchAdButtonName));
        // A missing widget, or one that is not a Label, yields null and fails the comparison
        // instead of throwing.
        Assert.Equal("REMAINING ADS : 1", game.Host.Runtime.Ui.FindWidget("RemainingAdsText") is Bluelight.Engine.UI.Label label ? label.text : null);
    }
}
