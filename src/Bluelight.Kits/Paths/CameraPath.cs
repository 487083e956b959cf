using Bluelight.Engine;

namespace Bluelight.Kits.Paths;

/// <summary>A flight for a camera: the curve it follows, how long it takes, and what it watches on the way (ahead, when nothing).</summary>
public sealed class CameraPath : Behaviour
{
    public SplinePath? path;

    public float duration = 6f;

    public Transform? lookAt;

    protected override void Awake() => path ??= GetComponent<SplinePath>();
}
