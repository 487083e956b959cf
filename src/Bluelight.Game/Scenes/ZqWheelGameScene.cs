using Bluelight.Game.Frontend;

namespace Bluelight.Game.Scenes;

/// <summary>The spin wheel, laid over the current scene.</summary>
public sealed class ZqWheelGameScene : ISceneBuilder
{
    public const int SortingOrder = 100;

    public IEnumerable<float> Build(Scene scene)
    {
        SpinWheelPrefab.Build(SortingOrder);
        return [];
    }
}
