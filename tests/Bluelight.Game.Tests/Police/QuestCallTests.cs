/*
 * Plays the quest calls through their dialog: a test waits for an offer, answers it with a button
 * or lets it run out, then reads the manager's index, the coins and the givers. The constructor
 * first waits for a giver to be offering, because the tests compare how many are out before,
 * during and after a chase. Manager, Handler and Dialog look up the running city's objects at each
 * use, so they hold only while the test's city lives.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Missions;
using Bluelight.Game.Police.Calls;

namespace Bluelight.Game.Tests.Police;

/// <summary>The quest calls in the city: offered after their wait with a countdown, re-offered when unanswered or declined, and a car chase that ends, won or lost, with every giver back.</summary>
public sealed class QuestCallTests : IDisposable
{
    readonly PursuitCity city = new();

    public QuestCallTests() =>
        city.Game.StepUntil("the givers out", () => Offering().Any(), maxFrames: 20 * PursuitCity.FramesPerSecond);

    public void Dispose() => city.Dispose();

    static GameLevelCallManager Manager => GameLevelCallManager.inst!;

    static GameLevelCallHandler Handler => Manager.QGM!;

    static GameObject Dialog => Manager.QuestDialogDetail!;

    /// <summary>
    /// Without an MDealers instance the list is empty; dealers without a MissionGiver drop out, and
    /// so do givers with no missions left, who are not expected back after a quest.
    /// </summary>
    static IEnumerable<MissionGiver> Givers => (MDealers.Instance?.dealers ?? []).Select(d => d.GetComponent<MissionGiver>()).OfType<MissionGiver>().Where(g => g.HasMissionsLeft);

    /// <summary>
    /// A giver offers while their box collider is enabled. When this count equals that of Givers,
    /// all of them are back.
    /// </summary>
    static IEnumerable<MissionGiver> Offering() => Givers.Where(g => g.boxCollider is { enabled: true });

    /// <summary>
    /// Two seconds of slack over the manager's own wait; with a wait of 30 seconds the cap is 32 *
    /// 30 = 960 frames.
    /// </summary>
    void WaitForOffer() =>
        city.Game.StepUntil("the call dialog", () => Dialog.activeSelf, maxFrames: (int)(Manager.QuestCalledAfter + 2f) * PursuitCity.FramesPerSecond);

    void Press(string button)
    {
        // The cursor is freed first, since the click has to reach a button on the screen.
        city.Game.Host.Runtime.Input.cursorLocked = false;
        city.Game.Click(button);
    }

    [Fact]
    public void An_unanswered_offer_counts_down_to_zero_and_comes_back_thirty_seconds_later()
    {
        WaitForOffer();
        Assert.Equal(CarChaseQuest.Mission, Manager.DetailOfQuestText!.text);
        city.StepSeconds(GameLevelCallManager.AnswerSeconds + 0.2f);
        Assert.False(Dialog.activeSelf);
        Assert.Equal("[ 0 ]", Manager.DetailDialogCounterText!.text);
        // One second short of the wait the dialog must still be closed; the 1.5 seconds after that
        // carry the run just past it.
        city.StepSeconds(Manager.QuestCalledAfter - 1f);
        Assert.False(Dialog.activeSelf);
        city.StepSeconds(1.5f);
        Assert.True(Dialog.activeSelf);
        // An offer left unanswered keeps its place in the list, while a declined one gives way to
        // another.
        Assert.Equal(0, Manager.index);
    }

    [Fact]
    public void A_declined_offer_is_replaced_by_another_quest_ninety_seconds_later()
    {
        WaitForOffer();
        Press(QuestCallPrefab.AbortButtonName);
        Assert.False(Dialog.activeSelf);
        Assert.NotEqual(0, Manager.index);
        // The text changes at once on declining, while the dialog is still hidden, and must match
        // the newly chosen quest.
        Assert.Equal(Handler.Quest[Manager.index].GetComponent<ILevelGetData>()!.GetMissionData(), Manager.DetailOfQuestText!.text);
        city.StepSeconds(3f * Manager.QuestCalledAfter - 1f);
        Assert.False(Dialog.activeSelf);
        city.StepSeconds(1.5f);
        Assert.True(Dialog.activeSelf);
    }

    [Fact]
    public void A_busted_car_wins_the_chase_pays_and_brings_every_giver_back_and_the_next_quest_is_offered()
    {
        var coins = ProfileKeys.ReadCoins();
        WaitForOffer();
        Press(QuestCallPrefab.ContinueButtonName);
        Assert.Equal(0, ProfileKeys.Quest.Get());
        Assert.Empty(Offering());
        var quest = Handler.Quest[0].GetComponent<CarChaseQuest>()!;
        var car = quest.bustingCar!;
        Assert.Equal(CarChaseQuest.CarTag, car.tag);

        // The officer keeps to the fleeing car's side until the bar fills.
        for (var frame = 0; frame < 6 * PursuitCity.FramesPerSecond && quest.gameObject.activeSelf; frame++)
        {
            // Staying six metres off, frame after frame, fills the bar; the loop ends early once
            // the quest switches itself off.
            city.Officer.transform.position = car.transform.position + car.transform.right * 6f;
            city.Game.Host.Step();
        }
        Assert.False(quest.gameObject.activeSelf);
        Assert.True(Handler.LevelComplete!.activeSelf);
        Assert.Equal(coins + quest.RewardCoins, ProfileKeys.ReadCoins());
        // The HUD shows the pay at once.
        Assert.Equal(Bluelight.Game.Hud.PlayerEarning.CurrencySign + ProfileKeys.ReadCoins(), ((Bluelight.Engine.UI.Label)city.Game.Host.Runtime.Ui.FindWidget("CoinsText")!).text);
        Assert.False(car.Exists());
        Assert.Equal(Givers.Count(), Offering().Count());
        // A win moves the list on to the next quest; a lost chase leaves the index where it was.
        Assert.Equal(1, Manager.index);
    }

    [Fact]
    public void A_car_that_gets_away_ends_the_chase_unpaid_and_the_givers_are_back()
    {
        var coins = ProfileKeys.ReadCoins();
        WaitForOffer();
        Press(QuestCallPrefab.ContinueButtonName);
        var quest = Handler.Quest[0].GetComponent<CarChaseQuest>()!;
        var car = quest.bustingCar!;
        // Fifty metres beyond the limit, so the car's own driving cannot bring it back in range
        // before the next check.
        city.Officer.transform.position = car.transform.position + new System.Numerics.Vector3(CarChaseQuest.LostDistance + 50f, 0f, 0f);
        city.StepSeconds(CarChaseQuest.CheckSeconds + 0.5f);

        Assert.False(quest.gameObject.activeSelf);
        Assert.False(Handler.LevelComplete!.activeSelf);
        Assert.Equal(coins, ProfileKeys.ReadCoins());
        Assert.Equal(Givers.Count(), Offering().Count());
        Assert.Equal(0, Manager.index);
    }
}
