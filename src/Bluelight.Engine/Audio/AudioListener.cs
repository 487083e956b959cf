namespace Bluelight.Engine;

/// <summary>The master volume, shared by every sound.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => GameRuntime.RequireCurrent().MasterVolume;
        set => GameRuntime.RequireCurrent().MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
