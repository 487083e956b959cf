namespace Bluelight.Engine.Tests;

/// <summary>A scene builder made from a function, counting how often it was asked to build.</summary>
public sealed class DelegateSceneBuilder(Func<Scene, IEnumerable<float>> build) : ISceneBuilder
{
    public int Builds { get; private set; }

    public IEnumerable<float> Build(Scene scene)
    {
        Builds++;
        return build(scene);
    }
}
