using System.Runtime.InteropServices;
using System.Text.Json;

namespace Bluelight.Game.Services.Rating;

/// <summary>
/// Feedback from the rating prompt, kept as JSON lines in the data folder for the publisher to
/// collect. The game holds no mail account: nothing is sent from here.
/// </summary>
public static class FeedbackOutbox
{
    public const string FileName = "feedback.jsonl";

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static void Save(int stars, string mail = "", string message = "")
    {
        var note = new Dictionary<string, object>
        {
            ["time"] = DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            ["to"] = RatingSettings.FeedbackMailbox,
            ["rating"] = stars,
            ["mail"] = mail,
            ["message"] = message,
            ["build"] = typeof(FeedbackOutbox).Assembly.GetName().Version?.ToString() ?? "",
            ["device"] = RuntimeInformation.OSDescription,
        };
        try
        {
            File.AppendAllText(PathIn(Application.persistentDataPath), JsonSerializer.Serialize(note) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Feedback could not be kept: {e.Message}");
        }
    }
}
