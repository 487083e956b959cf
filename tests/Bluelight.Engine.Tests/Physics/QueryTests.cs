/*
 * Checks rays, swept balls and overlaps against scenes whose distances are easy to work out by
 * hand. Most tests look straight down through a fixed stack of colliders, choosing by layer mask
 * and trigger rule which of them count. No test steps the world between building a scene and
 * asking about it, so queries must see objects that were created a moment ago.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests.Physics;

using Physics = Bluelight.Engine.Physics.Physics;

public sealed class QueryTests : PhysicsTest
{
    const int DeckLayer = 3;
    const int CrateLayer = 5;
    /// <summary>
    /// A mask has one bit per layer. Shifting 1 by 5 gives 32, and inverting it leaves every layer
    /// set but that one.
    /// </summary>
    const int AllButCrate = ~(1 << CrateLayer);
    const int NeitherDeckNorCrate = ~((1 << CrateLayer) | (1 << DeckLayer));
    const QueryTriggerInteraction Ignore = QueryTriggerInteraction.Ignore;
    const QueryTriggerInteraction Collide = QueryTriggerInteraction.Collide;

    /// <summary>
    /// A ray down from here travels 10 minus the height of the face it strikes, so the crate's top
    /// at 6.5 is 3.5 away.
    /// </summary>
    static readonly Vector3 Above = new(0f, 10f, 0f);
    static readonly Vector3 Down = -Vector3.UnitY;

    // From the top down: a crate (top at 6.5), a trigger zone (top at 4), a mesh deck at 1, the ground at 0.
    static void Scenery()
    {
        Ground();
        Zone("Zone", new Vector3(0f, 3f, 0f), new Vector3(4f, 2f, 4f));
        var deck = new GameObject("Deck") { layer = DeckLayer };
        deck.transform.position = new Vector3(0f, 1f, 0f);
        deck.AddComponent<MeshCollider>().sharedMesh = new MeshBuilder().Plane(Vector3.Zero, new Vector2(4f, 4f), Color.White).Build("Deck");
        var crate = new GameObject("Crate") { layer = CrateLayer };
        crate.transform.position = new Vector3(0f, 6f, 0f);
        crate.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// The mask and the trigger rule peel the stack from the top: without the crate, the next hit
    /// is the zone at 6 if triggers count, or else the deck at 9. A reach of 8.5 ends just short of
    /// the deck, and a mask of 0 allows no layer at all.
    /// </summary>
    [Theory]
    [InlineData(Physics.AllLayers, Ignore, float.PositiveInfinity, "Crate", 3.5f)]
    [InlineData(Physics.AllLayers, Collide, float.PositiveInfinity, "Crate", 3.5f)]
    [InlineData(AllButCrate, Ignore, float.PositiveInfinity, "Deck", 9f)]
    [InlineData(AllButCrate, Collide, float.PositiveInfinity, "Zone", 6f)]
    [InlineData(NeitherDeckNorCrate, Ignore, float.PositiveInfinity, "Ground", 10f)]
    [InlineData(1 << CrateLayer, Collide, float.PositiveInfinity, "Crate", 3.5f)]
    [InlineData(AllButCrate, Ignore, 8.5f, null, 0f)]
    [InlineData(0, Collide, float.PositiveInfinity, null, 0f)]
    public void ARayStopsAtTheFirstColliderItsMaskAndTriggerRuleAllow(int mask, QueryTriggerInteraction triggers, float maxDistance, string? struck, float distance)
    {
        Scenery();

        var hit = Physics.Raycast(Above, Down, out var info, maxDistance, mask, triggers);

        Assert.Equal(struck is not null, hit);
        // The overload without hit details must give the same answer.
        Assert.Equal(hit, Physics.Raycast(new Ray(Above, Down), maxDistance, mask, triggers));
        if (struck is null)
            return;
        // The hit details are checked only when something was struck.
        Assert.Equal(struck, info.collider.gameObject.name);
        Assert.Equal(distance, info.distance, 3);
        Assert.True(Vector3.Distance(Above + Down * distance, info.point) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitY, info.normal) < 1e-3f);
    }

    [Fact]
    public void AllHitsAlongARayComeNearestFirstOncePerColliderAndSkipWhatTheRayStartsIn()
    {
        Scenery();

        var hits = Physics.RaycastAll(Above, Down, queryTriggerInteraction: Collide);
        Assert.Equal(["Crate", "Zone", "Deck", "Ground"], hits.Select(h => h.collider.gameObject.name));
        Assert.Equal([3.5f, 6f, 9f, 10f], hits.Select(h => MathF.Round(h.distance, 3)));

        // With room for two, the buffer must hold the two nearest of the four hits, and the
        // returned count is what was written.
        var nearest = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(new Ray(Above, Down), nearest, queryTriggerInteraction: Collide));
        Assert.Equal(["Crate", "Zone"], nearest.Select(h => h.collider.gameObject.name));

        // The centre of the crate. A ray that begins inside a collider does not report it. The
        // zone below is missing from these results too, because triggers are not asked for here.
        var insideTheCrate = new Vector3(0f, 6f, 0f);
        Assert.Equal(["Deck", "Ground"], Physics.RaycastAll(insideTheCrate, Down).Select(h => h.collider.gameObject.name));
        Assert.True(Physics.Raycast(insideTheCrate, Down, out var below));
        Assert.Equal("Deck", below.collider.gameObject.name);
    }

    /// <summary>
    /// The distance is how far the ball's centre travels, so it stops one radius early: from 10 to
    /// 1.5 above the deck is 8.5. The ball starting at 6 is already inside the crate and passes on
    /// to the deck, 4.5 further down.
    /// </summary>
    [Theory]
    [InlineData(10f, AllButCrate, "Deck", 8.5f)]
    [InlineData(6f, Physics.AllLayers, "Deck", 4.5f)]
    [InlineData(10f, NeitherDeckNorCrate, "Ground", 9.5f)]
    public void ASweptBallStopsWhereItFirstTouches(float startHeight, int mask, string struck, float distance)
    {
        Scenery();

        Assert.True(Physics.SphereCast(new Vector3(0f, startHeight, 0f), 0.5f, Down, out var hit, layerMask: mask));

        Assert.Equal(struck, hit.collider.gameObject.name);
        Assert.Equal(distance, hit.distance, 2);
        // The touching point lies one radius below the stopped centre: 10 - 8.5 - 0.5 = 1, the
        // height of the deck.
        Assert.Equal(startHeight - distance - 0.5f, hit.point.Y, 2);
        Assert.True(Vector3.Distance(Vector3.UnitY, hit.normal) < 1e-2f);
    }

    [Fact]
    public void ACameraRayThroughTheMiddleOfTheScreenHitsTheBodyInFrontAndNamesIt()
    {
        var cart = new GameObject("Cart");
        cart.transform.position = new Vector3(10f, 0.5f, 0f);
        var body = cart.AddComponent<Rigidbody>();
        body.isKinematic = true;
        // The collider sits on a child and the body on its parent, so the test can tell which
        // object each part of the hit refers to.
        var bed = new GameObject("Bed");
        bed.transform.SetParent(cart.transform, worldPositionStays: false);
        var bedCollider = bed.AddComponent<BoxCollider>();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(10f, 5f, -10f);
        camera.transform.LookAt(cart.transform.position);

        // The screen point is given in the canvas's reference units, whose middle must map to the
        // camera's forward direction.
        var middle = new Vector2(Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f);
        Assert.True(Physics.Raycast(camera.ScreenPointToRay(middle), out var hit));

        Assert.Same(bedCollider, hit.collider);
        Assert.Same(body, hit.rigidbody);
        // The transform is that of the body, not of the child that carries the collider.
        Assert.Same(cart.transform, hit.transform);
    }

    [Fact]
    public void AnOverlapListsTheNearestCollidersFirstAndABufferKeepsOnlyTheNearest()
    {
        // Created out of order, so the sorting must come from the query. Beside is almost in the
        // same place as First: the near faces of both are 0.75 from the origin and only its centre
        // is a hair further out, yet both must be listed, First ahead.
        foreach (var (name, x) in new[] { ("Third", 3f), ("First", 1f), ("Fourth", -4f), ("Second", -2f), ("Beside", 1f) })
        {
            var post = new GameObject(name);
            post.transform.position = new Vector3(x, 0f, name == "Beside" ? 0.001f : 0f);
            post.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        }

        var all = new List<Collider>();
        Assert.Equal(5, Physics.OverlapSphere(Vector3.Zero, 4f, all));
        Assert.Equal(["First", "Beside", "Second", "Third", "Fourth"], all.Select(c => c.gameObject.name));

        var buffer = new Collider[2];
        Assert.Equal(2, Physics.OverlapSphereNonAlloc(Vector3.Zero, 4f, buffer));
        Assert.Equal(["First", "Beside"], buffer.Select(c => c.gameObject.name));

        // A radius of 1.5 reaches the two near faces at 0.75 but not Second, whose near face is
        // 1.75 away.
        Assert.Equal(["First", "Beside"], Physics.OverlapSphere(Vector3.Zero, 1.5f).Select(c => c.gameObject.name));
        // A long thin box along Z, turned to lie along X.
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // Unturned, the box reaches only 0.1 along X and misses every post.
        Assert.Empty(Physics.OverlapBox(Vector3.Zero, new Vector3(0.1f, 0.1f, 1.2f)));
        // The size is given as half extents: turned, the box reaches 1.2 along X and meets the
        // faces at 0.75. Taken as a full length, 1.2 would reach only 0.6 and find nothing.
        var along = Physics.OverlapBox(Vector3.Zero, new Vector3(0.1f, 0.1f, 1.2f), turned);
        Assert.Equal(["First", "Beside"], along.Select(c => c.gameObject.name));
    }
}
