/*
 * Forwards each call to the current runtime's SceneSystem; loads and unloads only queue there
 * until Process runs at the frame's end.
 */
namespace Bluelight.Engine;

/// <summary>The current runtime's scenes, for game code.</summary>
public static class SceneManager
{
    /// <summary>
    /// Read anew on each access, not cached here.
    /// </summary>
    static SceneSystem Scenes => GameRuntime.RequireCurrent().Scenes;

    public static SceneLoadOperation LoadScene(string name) => Scenes.LoadScene(name);

    public static SceneLoadOperation LoadSceneAdditive(string name) => Scenes.LoadSceneAdditive(name);

    public static SceneLoadOperation LoadSceneAsync(string name, bool additive = false) => Scenes.LoadSceneAsync(name, additive);

    public static void UnloadScene(string name) => Scenes.UnloadScene(name);

    public static void ReloadActiveScene() => Scenes.ReloadActiveScene();

    public static Scene GetActiveScene() => Scenes.activeScene;

    public static string activeSceneName => Scenes.activeSceneName;

    /// <summary>
    /// Already true while the scene is still building, because Begin lists it before the first
    /// step.
    /// </summary>
    public static bool IsLoaded(string name) => Scenes.IsLoaded(name);
}
