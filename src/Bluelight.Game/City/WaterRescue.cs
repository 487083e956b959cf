using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.City.Modes;

namespace Bluelight.Game.City;

/// <summary>
/// The officer cannot swim: on foot and gone under the water (off a pier, over the embankment), he
/// is put back on the nearest ground he can walk on, at rest, instead of walking the riverbed.
/// </summary>
public sealed class WaterRescue : Behaviour
{
    /// <summary>Below this height the officer is under water.</summary>
    public float waterLevel;

    /// <summary>How far under the surface his feet may go before he is taken out (a splash, not a dive).</summary>
    public float depth = 1f;

    /// <summary>How far from where he went under the ground he lands on may be.</summary>
    public float landingReach = 40f;

    /// <summary>Times he was taken out of the water.</summary>
    public int rescues { get; private set; }

    protected override void Update()
    {
        if (TessikController.manager is not { } city || city.Mode != PlayerMode.OnFoot || city.player is not { } officer || !officer.Exists())
            return;
        var at = officer.transform.position;
        if (at.Y > waterLevel - depth || GameRuntime.Current?.Navigation is not { } ground)
            return;
        if (!ground.SamplePosition(at, landingReach, out var land))
            return;
        officer.transform.position = land.position + Vector3.UnitY * 0.1f;
        if (officer.GetComponent<Rigidbody>() is { } body)
            body.velocity = Vector3.Zero;
        rescues++;
    }
}
