namespace Bluelight.Engine;

/// <summary>The master volume, shared by every sound: 0..1, and a volume that is not a number leaves it as it was.</summary>
public static class AudioListener
{
    public static float volume
    {
        get => GameRuntime.RequireCurrent().MasterVolume;
        set => GameRuntime.RequireCurrent().MasterVolume = value;
    }
}
