using Bluelight.Engine.UI;

namespace Bluelight.Game.City;

/// <summary>
/// The mission countdown on the HUD, in whole seconds of game time, so a paused game pauses it.
/// Every minute after the first lasts 59 s (the count rolls over from :00 straight to :59).
/// At zero it stops and the city shows the out-of-time dialog; the last ten seconds beep in red.
/// </summary>
public sealed class MTimer : Behaviour
{
    const int LastSeconds = 10;
    const int RolloverSeconds = 59;
    const int SingleDigitLimit = 9;
    const string LeadingZero = "0";
    static readonly Color WarningColor = new(1f, 0f, 0f, 1f);

    public AudioSource? beepAudioSource;
    public Label? mission_time_text;
    public bool isTimeStart;
    public int current_time;
    public int minutes;
    public int seconds;
    public string minutes_prefix = "";
    public string seconds_prefix = "";

    // The text's own colour, back when a new countdown starts after a warning.
    Color? normalColor;

    // What the text shows now, so it is rebuilt once a second rather than every frame.
    int shownMinutes = -1;
    int shownSeconds = -1;

    static int Now => (int)Time.timeAsDouble;

    public void StartTime(int min, int sec)
    {
        if (mission_time_text is not null)
            mission_time_text.color = normalColor ??= mission_time_text.color;
        current_time = Now;
        minutes = min;
        seconds = sec;
        minutes_prefix = "";
        seconds_prefix = "";
        shownMinutes = shownSeconds = -1;
        isTimeStart = true;
    }

    protected override void Update()
    {
        if (!isTimeStart)
            return;
        var remaining = seconds + (current_time - Now);
        if (minutes <= 0 && remaining <= 0)
        {
            StopBeep();
            isTimeStart = false;
            MissionOutcomes.Instance?.ShowOutOfTimeDialog();
            return;
        }
        if (remaining == 0)
        {
            seconds = RolloverSeconds;
            current_time = Now;
            minutes -= 1;
            remaining = RolloverSeconds;
        }
        seconds_prefix = remaining <= SingleDigitLimit ? LeadingZero : "";
        minutes_prefix = minutes <= SingleDigitLimit ? LeadingZero : "";
        if (mission_time_text is not null && (minutes != shownMinutes || remaining != shownSeconds))
        {
            mission_time_text.text = $"{minutes_prefix}{minutes}:{seconds_prefix}{remaining}";
            shownMinutes = minutes;
            shownSeconds = remaining;
        }
        if (remaining == LastSeconds && minutes == 0)
            Warn();
    }

    void Warn()
    {
        if (mission_time_text is not null)
        {
            normalColor ??= mission_time_text.color;
            mission_time_text.color = WarningColor;
        }
        if (beepAudioSource is not null && !beepAudioSource.isPlaying)
            beepAudioSource.Play();
    }

    protected override void OnDisable() => StopBeep();

    void StopBeep() => beepAudioSource?.Stop();
}
