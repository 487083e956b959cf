/*
 * Checks how a transform turns local poses into world poses and back, and what reparenting keeps.
 * The constructor builds the shared tree: a Truck that is moved, turned and scaled, with a Ladder
 * under it. Because position, rotation and scale are all set on the parent, a step left out or
 * done in the wrong order gives a different number.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests;

public sealed class TransformTests : SceneTest
{
    readonly Transform parent;
    readonly Transform child;

    public TransformTests()
    {
        parent = new GameObject("Truck").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        // A quarter turn about Y takes local +Z to world +X and local +X to world -Z; the expected
        // values below rest on this.
        parent.rotation = EulerAngles.Euler(0f, 90f, 0f);
        parent.localScale = new Vector3(2f, 2f, 2f);
        child = new GameObject("Ladder").transform;
        // With false the child keeps its local pose, so it starts exactly at the truck's origin.
        child.SetParent(parent, false);
    }

    [Theory]
    [InlineData("Ladder", "Truck/Ladder")]
    [InlineData("Rung", "Truck/Ladder/Rung")]
    [InlineData("Hose", "Truck/Reel/Hose")]
    [InlineData("Truck", null)]
    [InlineData("Siren", null)]
    public void FindDeepTakesTheFirstMatchBelowDepthFirstAndNeverItself(string name, string? expectedPath)
    {
        var rung = new GameObject("Rung").transform;
        rung.SetParent(child, false);
        var reel = new GameObject("Reel").transform;
        reel.SetParent(parent, false);
        new GameObject("Hose").transform.SetParent(reel, false);
        // A second "Rung" later in child order loses to the one found first.
        new GameObject("Rung").transform.SetParent(reel, false);

        // The search starts below the truck, so "Truck" gives null just as the missing "Siren"
        // does.
        var found = parent.FindDeep(name);

        Assert.Equal(expectedPath, found is null ? null : PathOf(found));
        if (name == "Rung")
            Assert.Same(rung, found);
    }

    /// <summary>
    /// Climbs to the root and joins the names on the way back, giving for example
    /// Truck/Ladder/Rung.
    /// </summary>
    static string PathOf(Transform node) => node.parent is null ? node.gameObject.name : PathOf(node.parent) + "/" + node.gameObject.name;

    [Fact]
    public void AChildsWorldPoseComesThroughARotatedScaledParent()
    {
        child.localPosition = new Vector3(1f, 0.5f, 0f);
        child.localRotation = EulerAngles.Euler(0f, 90f, 0f);

        // Scale comes first, then rotation, then position: (1, 0.5, 0) becomes (2, 1, 0), then (0,
        // 1, -2), then (10, 1, -2).
        Pose.AssertNear(new Vector3(10f, 1f, -2f), child.position);
        Pose.AssertSameRotation(EulerAngles.Euler(0f, 180f, 0f), child.rotation);
        Pose.AssertNear(new Vector3(0f, 0f, -1f), child.forward);
        Pose.AssertNear(new Vector3(2f, 2f, 2f), child.lossyScale);
    }

    [Fact]
    public void SettingTheWorldPoseWorksOutTheLocalOne()
    {
        child.position = new Vector3(10f, 4f, 6f);
        child.rotation = EulerAngles.Euler(0f, 45f, 0f);

        // The same steps undone: less the parent's position it is (0, 4, 6), turned back (-6, 4,
        // 0), halved (-3, 2, 0).
        Pose.AssertNear(new Vector3(-3f, 2f, 0f), child.localPosition);
        Pose.AssertSameRotation(EulerAngles.Euler(0f, -45f, 0f), child.localRotation);
        Pose.AssertNear(new Vector3(10f, 4f, 6f), child.position);
    }

    [Fact]
    public void MovingAParentMovesWhatHangsFromIt()
    {
        var grandchild = new GameObject("Hose").transform;
        grandchild.SetParent(child, false);
        grandchild.localPosition = new Vector3(0f, 0f, 1f);
        // One unit along local Z is doubled by the scale and turned to +X, hence 10 + 2.
        Pose.AssertNear(new Vector3(12f, 0f, 0f), grandchild.position);

        parent.position = new Vector3(0f, 5f, 0f);
        Pose.AssertNear(new Vector3(2f, 5f, 0f), grandchild.position);
        parent.rotation = Quaternion.Identity;
        Pose.AssertNear(new Vector3(0f, 5f, 2f), grandchild.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldPose(bool toParent)
    {
        var loose = new GameObject("Cone").transform;
        var position = new Vector3(3f, 4f, 5f);
        var rotation = EulerAngles.Euler(10f, 20f, 30f);
        loose.SetPositionAndRotation(position, rotation);
        // The case that unhooks must hang the object first, and this call already has to keep the
        // world pose for the checks to hold.
        if (!toParent)
            loose.SetParent(child);

        loose.SetParent(toParent ? child : null);

        Pose.AssertNear(position, loose.position);
        Pose.AssertSameRotation(rotation, loose.rotation);
        // Under the ladder the local scale must shrink to a half to cancel the truck's 2.
        Pose.AssertNear(Vector3.One, loose.lossyScale);
    }

    [Fact]
    public void ReparentingWithoutKeepingTheWorldPoseKeepsTheLocalOne()
    {
        var loose = new GameObject("Cone").transform;
        loose.localPosition = new Vector3(1f, 0f, 0f);

        loose.SetParent(parent, worldPositionStays: false);

        Pose.AssertNear(new Vector3(1f, 0f, 0f), loose.localPosition);
        // The untouched local offset now goes through the truck: (1, 0, 0) becomes (2, 0, 0), then
        // (0, 0, -2), then moves by 10 in X.
        Pose.AssertNear(new Vector3(10f, 0f, -2f), loose.position);
    }

    /// <summary>
    /// The ladder already hangs from the truck, so allowing this would close a loop with no root.
    /// </summary>
    [Fact]
    public void AnObjectCannotHangFromItsOwnDescendant() =>
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
}
