/*
 * Forwards each call to the preference store of the current runtime, so game code needs no
 * reference to it.
 */
namespace Bluelight.Engine;

/// <summary>The current runtime's preference store, for game code.</summary>
public static class PlayerPrefs
{
    /// <summary>
    /// Looked up anew on each call, not cached, so calls follow whichever runtime is current.
    /// </summary>
    static IPreferenceStore Store => GameRuntime.RequireCurrent().Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);
}
