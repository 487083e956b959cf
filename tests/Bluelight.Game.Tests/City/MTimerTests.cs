/*
 * Checks the mission countdown through what a player notices: the text, its colour, the beep and
 * the out-of-time dialog. SetTime starts a countdown, a step lets it show, and the fixture then
 * advances game time. Sampling happens between frames, so the tests see the state a frame leaves
 * behind. The time scale is global, which is why it is restored after each test.
 */
using Bluelight.Engine;

namespace Bluelight.Game.Tests.City;

public sealed class MTimerTests : IDisposable
{
    static readonly Color Red = new(1f, 0f, 0f, 1f);

    readonly CityControllerFixture city = new();

    [Fact]
    public void ThirtySecondsCountDownTurnRedAndBeepAtTenThenRunOutOnce()
    {
        var outcomes = city.Outcomes;
        var beep = outcomes.timer!.beepAudioSource!;
        outcomes.SetTime(0, 30);
        city.Host.Step();
        var shown = new List<string>();
        string? shownWhenRed = null;
        string? shownWhenBeeping = null;

        // Runs after each frame until it returns true. The dialog is checked first, so the text of
        // the frame that opens it is not recorded.
        city.StepUntil("the out-of-time dialog", () =>
        {
            if (outcomes.outOfTimeDialog!.activeSelf)
                return true;
            // Keeps a text only when it changes, giving one entry a second however many frames
            // show it.
            if (shown.Count == 0 || shown[^1] != city.TimerText.text)
                shown.Add(city.TimerText.text);
            // The first text seen in red is kept and later ones are ignored; the beep below works
            // the same way.
            if (city.TimerText.color == Red)
                shownWhenRed ??= city.TimerText.text;
            if (beep.isPlaying)
                shownWhenBeeping ??= city.TimerText.text;
            return false;
        }, city.FramesFor(32));

        // Expects 00:30 down to 00:01 with none skipped. 00:00 is not in the list, as the dialog
        // is already open by then.
        var expected = Enumerable.Range(1, 30).Reverse().Select(s => $"00:{s:00}");
        Assert.Equal(expected, shown);
        Assert.Equal("00:10", shownWhenRed);
        Assert.Equal("00:10", shownWhenBeeping);
        Assert.False(beep.isPlaying);
        Assert.False(outcomes.timer.isTimeStart);

        // Once: a dialog closed by the player stays closed.
        outcomes.outOfTimeDialog!.SetActive(false);
        // Showing the timer again must not restart the finished countdown or reopen the dialog.
        outcomes.timer.gameObject.SetActive(true);
        city.StepSeconds(3);
        Assert.False(outcomes.outOfTimeDialog.activeSelf);

        // More time after the warning starts in the text's own colour again.
        var normal = Color.White;
        outcomes.SetTime(3, 0);
        city.Host.Step();
        Assert.Equal(normal, city.TimerText.color);
    }

    [Fact]
    public void TwoMinutesShowOneFiftyNineFirstAndRunOutAfter118Seconds()
    {
        var outcomes = city.Outcomes;
        outcomes.SetTime(2, 0);
        city.Host.Step();
        Assert.Equal("01:59", city.TimerText.text);

        // Whole seconds of game time: the first one is cut short by where in a second the timer started.
        city.StepSeconds(117.4);
        Assert.False(outcomes.outOfTimeDialog!.activeSelf);
        Assert.Equal("00:01", city.TimerText.text);
        // Brings the total to 118 seconds after the first step, when the last second ends.
        city.StepSeconds(0.6);
        Assert.True(outcomes.outOfTimeDialog.activeSelf);
    }

    [Fact]
    public void APausedGamePausesTheTimer()
    {
        var outcomes = city.Outcomes;
        outcomes.SetTime(0, 20);
        city.StepSeconds(2.5);
        var before = city.TimerText.text;

        Time.timeScale = 0f;
        // Longer than the 20 seconds set, so a timer that ignored the pause would have run out.
        city.StepSeconds(30);
        Assert.Equal(before, city.TimerText.text);
        Assert.False(outcomes.outOfTimeDialog!.activeSelf);

        Time.timeScale = 1f;
        // One and a half seconds is sure to cross a whole second, whatever fraction was left at
        // the pause.
        city.StepSeconds(1.5);
        Assert.NotEqual(before, city.TimerText.text);
    }

    [Fact]
    public void HidingTheTimerStopsTheBeep()
    {
        var outcomes = city.Outcomes;
        var beep = outcomes.timer!.beepAudioSource!;
        outcomes.SetTime(0, 11);
        // From 11 seconds this passes the ten-second mark, so the beep is on before the timer is
        // hidden.
        city.StepSeconds(1.6);
        Assert.True(beep.isPlaying);

        outcomes.timer.gameObject.SetActive(false);

        Assert.False(beep.isPlaying);
    }

    public void Dispose()
    {
        // Runs even when an assertion has failed, so a paused clock does not leak into the next
        // test.
        Time.timeScale = 1f;
        city.Dispose();
    }
}
