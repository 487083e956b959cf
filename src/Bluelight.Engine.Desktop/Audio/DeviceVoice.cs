using Raylib_cs;

namespace Bluelight.Engine.Desktop;

/// <summary>A voice as raylib plays it: an alias of its clip's sound, or a stream when it loops.</summary>
internal sealed class DeviceVoice
{
    public UploadedClip clip = null!;
    public bool streamed;
    public Sound alias;
    public Music stream;
    public float volume;
    public float pitch;
    public bool paused;
}
