using Bluelight.Game.Core;

namespace Bluelight.Game.Services.Rating;

/// <summary>The rating prompt's interval and feedback mailbox, from the settings file.</summary>
public static class RatingSettings
{
    const string Section = "rating";

    public static int RemindInterval => (int)GameSettings.Current.Number(Section, "remindInterval", 5f);

    /// <summary>Where collected feedback is to be sent; kept with the notes, never logged.</summary>
    public static string FeedbackMailbox => GameSettings.Current.Text(Section, "feedbackMailbox");
}
