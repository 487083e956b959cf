using Bluelight.Game.City.Generation;
using Bluelight.Game.Core;
using Bluelight.Game.Scenes.Gallery;
using Bluelight.Game.Scenes.TestTrack;
using Bluelight.Game.Scenes.Yard;

namespace Bluelight.Game.Scenes;

/// <summary>The scene list: each name and the builder that fills it.</summary>
public static class GameScenes
{
    public const string First = SceneNames.Consent;

    /// <summary>A street corner with every prefab, for looking at them (<c>--scene Gallery</c>).</summary>
    public const string Gallery = "Gallery";

    /// <summary>The generated city with a free camera, for looking at it (<c>--scene City</c>).</summary>
    public const string City = "City";

    /// <summary>Tarmac, a ramp, cones and a pool to drive every vehicle on (<c>--scene TestTrack</c>).</summary>
    public const string TestTrack = "TestTrack";

    /// <summary>A walled yard with a gangster patrol, a mission target, passers-by and a car, to watch the fights (<c>--scene Yard</c>).</summary>
    public const string Yard = "Yard";

    public static void Register(SceneSystem scenes)
    {
        scenes.Register(SceneNames.Consent, () => new ConsentScene());
        scenes.Register(SceneNames.Starter, () => new StarterScene());
        scenes.Register(SceneNames.MainMenu, () => new MainMenuScene());
        scenes.Register(SceneNames.PoliceStation, () => new PoliceStationScene());
        scenes.Register(SceneNames.MainPlay, () => new MainPlayScene());
        scenes.Register(SceneNames.ZqDerby, () => new ZqDerbyScene());
        scenes.Register(SceneNames.ZqWheelGame, () => new ZqWheelGameScene());
        scenes.Register(Gallery, () => new StreetCornerScene());
        scenes.Register(City, () => new CityScene());
        scenes.Register(TestTrack, () => new TestTrackScene());
        scenes.Register(Yard, () => new YardScene());
    }
}
