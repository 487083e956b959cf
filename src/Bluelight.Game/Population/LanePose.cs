using System.Numerics;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>Sets a member on a lane point, facing along the lane, a little above it so it settles.</summary>
internal static class LanePose
{
    public static void Place(TrafficMemberAI member, LaneNetwork lanes, int lane, int point, Vector3 pointOffset, float altitude)
    {
        var line = lanes.Lanes[lane].points;
        point = Math.Clamp(point, 0, line.Count - 1);
        var from = line[point];
        var to = point + 1 < line.Count ? line[point + 1] : from + (point > 0 ? from - line[point - 1] : Vector3.UnitZ);
        var heading = to - from;
        heading.Y = 0f;
        var rotation = heading.LengthSquared() > 1e-6f ? Transform.LookRotation(heading, Vector3.UnitY) : Quaternion.Identity;
        member.transform.SetPositionAndRotation(from + pointOffset + Vector3.UnitY * altitude, rotation);
    }
}
