/*
 * Checks the registry of what can be drawn in a running game: renderers, lights, lines, particle
 * bursts and the choice of camera and sun. Components enter it when they are added or enabled and
 * leave it when they are disabled, deactivated or destroyed, so the tests change objects and then
 * read the lists again. After a Destroy they step the host once before reading.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.Tests.Rendering;

public sealed class RenderWorldTests : SceneTest
{
    readonly Material paint = new("Paint");

    RenderWorld World => Runtime.Rendering;

    [Fact]
    public void RenderersJoinWhenEnabledAndLeaveWhenDisabledDeactivatedOrDestroyed()
    {
        var parent = new GameObject("Block");
        var first = Props.Box("First", Vector3.Zero, paint, parent: parent.transform);
        var second = Props.Box("Second", Vector3.One, paint);
        var third = Props.Box("Third", Vector3.UnitX, paint);
        // Sorted by name, so the test does not depend on the order in which the world keeps its
        // renderers.
        Assert.Equal([first, second, third], World.Renderers.OrderBy(r => r.name));

        first.enabled = false;
        Assert.Equal([second, third], World.Renderers.OrderBy(r => r.name));
        first.enabled = true;
        // The renderer's own switch stays on here; the inactive parent alone takes it out.
        parent.SetActive(false);
        Assert.Equal([second, third], World.Renderers.OrderBy(r => r.name));
        parent.SetActive(true);
        EngineObject.Destroy(second.gameObject);
        Host.Step();
        Assert.Equal([first, third], World.Renderers.OrderBy(r => r.name));

        // Destroys just the component, where the case above destroyed the whole object; both must
        // leave the list.
        EngineObject.Destroy(third);
        Host.Step();
        Assert.Equal([first], World.Renderers);
    }

    [Fact]
    public void LightsLinesAndParticleBurstsFollowTheirEnabledState()
    {
        var go = new GameObject("Effects");
        var light = go.AddComponent<DirectionalLight>();
        var line = go.AddComponent<LineRenderer>();
        var burst = go.AddComponent<ParticleBurst>();
        Assert.Equal([light], World.Lights);
        Assert.Equal([line], World.Lines);
        Assert.Equal([burst], World.Particles);

        go.SetActive(false);

        Assert.Empty(World.Lights);
        Assert.Empty(World.Lines);
        Assert.Empty(World.Particles);
    }

    [Fact]
    public void TheHighestPriorityCameraDrawsAndOfEqualsTheLastEnabled()
    {
        Assert.Null(Camera.main);
        var first = Props.Camera(name: "First");
        var second = Props.Camera(name: "Second");
        Assert.Same(second, Camera.main);

        // Switching off and on makes this the last enabled camera, which wins while the priorities
        // are equal.
        first.enabled = false;
        first.enabled = true;
        Assert.Same(first, Camera.main);

        // Priority outranks the order of enabling, and the change counts without switching the
        // camera off and on.
        second.priority = 5;
        Assert.Same(second, Camera.main);

        second.gameObject.SetActive(false);
        Assert.Same(first, Camera.main);
        EngineObject.Destroy(first.gameObject);
        Host.Step();
        // The second camera still exists but is inactive, so there is none left to draw.
        Assert.Null(Camera.main);
    }

    [Fact]
    public void TheSunIsTheBrightestEnabledLight()
    {
        var dim = new GameObject("Moon").AddComponent<DirectionalLight>();
        dim.intensity = 0.2f;
        var bright = new GameObject("Sun").AddComponent<DirectionalLight>();
        bright.transform.forward = -Vector3.UnitY;

        Assert.Same(bright, World.Sun);
        // The light shines along its transform's forward axis.
        Pose.AssertNear(-Vector3.UnitY, World.Sun!.direction);
        bright.enabled = false;
        Assert.Same(dim, World.Sun);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void RenderScaleStaysBetweenAQuarterAndOne(float asked, float expected)
    {
        // Values outside 0.25 to 1 go to the nearer end. NaN needs its own handling, because
        // Math.Clamp would hand it back unchanged.
        World.RenderScale = asked;

        Assert.Equal(expected, World.RenderScale);
    }

    [Fact]
    public void ACopyOfARendererDrawsOnItsOwn()
    {
        var original = Props.Box("Crate", Vector3.Zero, paint);

        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<MeshRenderer>()!;
        EngineObject.Destroy(original.gameObject);
        Host.Step();

        // The copy has to register itself and must survive the removal of its source.
        Assert.Equal([copy], World.Renderers);
    }
}
