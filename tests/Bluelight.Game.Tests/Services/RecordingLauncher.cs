using Bluelight.Kits.Web;

namespace Bluelight.Game.Tests.Services;

/// <summary>Keeps the links it is given instead of opening them.</summary>
public sealed class RecordingLauncher : IUrlLauncher
{
    public List<Uri> Opened { get; } = [];

    public void Launch(Uri url) => Opened.Add(url);
}
