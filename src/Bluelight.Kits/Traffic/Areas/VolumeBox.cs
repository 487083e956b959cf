using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Kits.Traffic;

/// <summary>A traffic volume's box as last published from the main thread; never changes, so any thread may read it.</summary>
internal sealed class VolumeBox(Vector3 center, Quaternion rotation, Vector3 size)
{
    readonly Quaternion inverse = Quaternion.Inverse(rotation);
    readonly Vector3 half = Vector3.Abs(size) / 2f;

    public bool Contains(Vector3 point)
    {
        var local = Vector3.Transform(point - center, inverse);
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }

    public bool Moved(Transform transform, Vector3 size) =>
        transform.position != center || transform.rotation != rotation || Vector3.Abs(size) / 2f != half;
}
