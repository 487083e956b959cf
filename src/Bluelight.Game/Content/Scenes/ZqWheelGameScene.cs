/*
 * Builds an overlay card with a single button that closes the wheel, and reports no progress
 * steps.
 */
using Bluelight.Game.Content.Ui;
using Bluelight.Game.Core;

namespace Bluelight.Game.Content.Scenes;

/// <summary>The spin wheel, laid over the current scene.</summary>
public sealed class ZqWheelGameScene : ISceneBuilder
{
    /// <summary>
    /// Above the city's pause menu at 50, from which the wheel can be opened.
    /// </summary>
    public const int SortingOrder = 100;

    public IEnumerable<float> Build(Scene scene)
    {
        var screen = new PlaceholderScreen(SceneNames.ZqWheelGame, "Spin the wheel", SortingOrder, overlay: true);
        screen.AddButton("CloseWheelButton", "CLOSE", SceneFlow.CloseWheel);
        return [];
    }
}
