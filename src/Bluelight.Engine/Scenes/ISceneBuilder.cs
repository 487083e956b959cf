namespace Bluelight.Engine;

/// <summary>
/// Fills a scene with its objects. A builder may yield its progress (0 to 1) between pieces of
/// work; a loader then spreads the build over frames and shows the progress. Objects created
/// during the build get their callbacks once the whole scene is built.
/// </summary>
public interface ISceneBuilder
{
    IEnumerable<float> Build(Scene scene);
}
