using System.Globalization;
using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG. Call between BeginDrawing and EndDrawing.</summary>
internal static class ScreenCapture
{
    const string Folder = "screenshots";

    /// <summary>Where F12 puts a screenshot taken at <paramref name="when"/>.</summary>
    public static string PathFor(string dataFolder, DateTime when) =>
        Path.Combine(dataFolder, Folder, "bluelight-" + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".png");

    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot folder for {path} could not be made: {e.Message}");
            return false;
        }

        // Queued shapes are only in the frame once the batch is drawn.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
