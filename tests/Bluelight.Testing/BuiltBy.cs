using Bluelight.Engine;

namespace Bluelight.Testing;

/// <summary>A scene built in one go by a function.</summary>
public sealed class BuiltBy(Action<Scene> build) : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        build(scene);
        return [];
    }
}
