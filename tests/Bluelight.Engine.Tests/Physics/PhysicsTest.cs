/*
 * Shared base for the physics tests. The builders only create objects, and nothing moves until a
 * test steps the host. As a frame lasts one fixed step, a count of frames is also a count of
 * physics steps, which lets tests predict speeds and distances to the step.
 */
using System.Numerics;
using Bluelight.Engine.Physics;

namespace Bluelight.Engine.Tests.Physics;

/// <summary>
/// A headless game whose frames last exactly one physics step, with builders for the usual props:
/// a static ground whose top is at y = 0, unit boxes with bodies, balls and trigger zones.
/// </summary>
public abstract class PhysicsTest : SceneTest
{
    protected const float Gravity = 9.81f;
    protected const float Step = Clock.FixedStep;

    protected PhysicsTest() : base(backend: new SteppedBackend { FrameSeconds = Clock.FixedStep })
    {
    }

    protected PhysicsWorld World => Runtime.Physics;

    protected void StepPhysics(int steps = 1) => Host.StepFrames(steps);

    /// <summary>
    /// The height given is that of the top face: the slab is 1 thick, so y = 3 puts its centre at
    /// 2.5 and its underside at 2.
    /// </summary>
    protected static BoxCollider Ground(string name = "Ground", float y = 0f, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(0f, y - 0.5f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(40f, 1f, 40f);
        return box;
    }

    /// <summary>
    /// The position is the centre, so a crate resting on the default ground stands at y = 0.5.
    /// </summary>
    protected static Rigidbody Crate(string name, Vector3 position, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        go.AddComponent<BoxCollider>();
        return go.AddComponent<Rigidbody>();
    }

    protected static Rigidbody Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Has no body, so it stays where it is put and only reports what passes through.
    /// </summary>
    protected static BoxCollider Zone(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return box;
    }

    /// <summary>
    /// Each call adds another recorder, so one object can carry several with separate lists.
    /// </summary>
    protected static ContactRecorder Listen(Component on) => on.gameObject.AddComponent<ContactRecorder>();
}
