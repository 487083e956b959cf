/*
 * Gives LeavingDriver a slow pace, a radius and a pool, and puts a wait and a cry ahead of its
 * activation routine.
 */
using System.Collections;
using Bluelight.Game.Audio;
using Bluelight.Game.City;

namespace Bluelight.Game.Population;

/// <summary>A car's traffic driver: gets out, gives a cry a second later, then walks off slowly.</summary>
public sealed class MTrafficDriver : LeavingDriver
{
    public const float WalkSpeed = 1f;
    public const float CryDelay = 1f;
    public const float SearchRadius = 50f;

    protected override float walkSpeed => WalkSpeed;

    protected override float fallbackRadius => SearchRadius;

    protected override GameObject? Pool(CityPools pools) => pools.trafficDriverPool;

    protected override IEnumerator ActivateMe()
    {
        yield return new WaitForSeconds(CryDelay);
        // Without an audio manager the cry is skipped and the walk still follows.
        if (isMaleGender)
            MAudioManager.Instance?.PlayMenDieAudio();
        else
            MAudioManager.Instance?.PlayWomenDieAudio();
        var walk = base.ActivateMe();
        // Hands on each value the base routine yields, so its own waits still take effect.
        while (walk.MoveNext())
            yield return walk.Current;
    }
}
