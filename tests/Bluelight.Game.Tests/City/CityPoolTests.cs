/*
 * Checks two visual helpers of the city. CityPool is driven directly: taking reuses the pool's
 * child or copies the template, and returning parks the object again. The mission blend image is
 * driven through the fixture's stepped game time, from full cover to hidden.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;

namespace Bluelight.Game.Tests.City;

public sealed class CityPoolTests : IDisposable
{
    readonly CityControllerFixture city = new();

    [Fact]
    public void TakingDetachesTheFirstChildThenFallsBackToTheTemplateAndReturningParksIt()
    {
        var pool = new GameObject("MuzzlePool");
        var template = GameObject.CreateTemplate("Muzzle");
        var pooled = new GameObject("Pooled");
        pooled.transform.SetParent(pool.transform);
        pooled.SetActive(false);
        var at = new Vector3(1f, 2f, 3f);
        var facing = EulerAngles.Euler(0f, 30f, 0f);

        Assert.Same(pooled, CityPool.Take(pool, template, at, facing));
        Assert.True(pooled.activeSelf);
        Assert.Null(pooled.transform.parent);
        Assert.Equal(at, pooled.transform.position);

        // The first take detached the pool's one child, so the pool is empty here and the template
        // has to supply the object.
        var made = CityPool.Take(pool, template, at, facing)!;
        Assert.NotSame(template, made);
        Assert.NotNull(made.scene);
        // Compares rotations with room for rounding: a dot product above 0.9999 means they differ
        // by less than about 1.6 degrees.
        Assert.True(Quaternion.Dot(facing, made.transform.rotation) > 0.9999f);

        CityPool.Return(pooled, pool);
        Assert.False(pooled.activeSelf);
        Assert.Same(pool.transform, pooled.transform.parent);
        Assert.Null(CityPool.Take(null, null, at, facing));
    }

    [Fact]
    public void TheBlendImageFadesInAndOutThenHides()
    {
        var blend = city.Effects.blendImage!;
        city.Effects.MissionBlendAnimation();

        Assert.True(blend.gameObject.activeSelf);
        city.StepSeconds(1.95);
        Assert.True(blend.color.a > 0.9f);
        city.StepSeconds(2.1);
        Assert.True(blend.color.a < 0.1f);
        Assert.True(blend.gameObject.activeSelf);
        // The steps add up to 1.95, 4.05 and 4.2 seconds, so the image is nearly clear but still
        // active at 4.05.
        city.StepSeconds(0.15);
        Assert.False(blend.gameObject.activeSelf);
    }

    public void Dispose() => city.Dispose();
}
