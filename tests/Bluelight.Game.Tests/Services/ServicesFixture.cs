using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Ads;
using Bluelight.Kits.Web;

namespace Bluelight.Game.Tests.Services;

/// <summary>
/// A headless run with its own data folder and the services as the tests want them: a new runtime
/// starts with the local ad network and the local consent service, and here a network that
/// answers as told and no links really opened.
/// </summary>
public sealed class ServicesFixture : SceneTest
{
    public ServicesFixture(string firstScene, MemoryPreferenceStore? preferences = null, bool online = true)
        : base(FilmSeen(preferences ?? new MemoryPreferenceStore()), NewFolder())
    {
        Preferences = (MemoryPreferenceStore)Runtime.Preferences;
        Folder = Runtime.DataFolder;
        Connectivity.Probe = () => online;
        UrlOpener.Launcher = Links;
        TessikController.quietLogs = false;
        BluelightGame.Start(Runtime, firstScene);
        Host.Step();
    }

    public MemoryPreferenceStore Preferences { get; }

    // The city's opening film was seen on an earlier run: the city starts in play.
    static MemoryPreferenceStore FilmSeen(MemoryPreferenceStore preferences)
    {
        preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        return preferences;
    }

    public string Folder { get; }

    public RecordingLauncher Links { get; } = new();

    public LocalAdNetwork Network => AdServices.Local!;

    public string ActiveScene => Runtime.Scenes.activeSceneName;

    protected override void OnHostGone()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    static string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bluelight-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}
