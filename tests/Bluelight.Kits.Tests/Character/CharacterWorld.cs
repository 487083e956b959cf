using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Kits.Character;

namespace Bluelight.Kits.Tests.Character;

/// <summary>
/// A headless world for the character kit: a flat static ground whose top is at y = 0, a character
/// with everything the rig gives it, and an orbit camera that follows it. Errors caught in
/// behaviours fail the test.
/// </summary>
public abstract class CharacterWorld : SceneTest
{
    protected const int FramesPerSecond = 30;

    protected CharacterWorld() => Ground = Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));

    protected BoxCollider Ground { get; }

    protected static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A bare character (no model) standing at <paramref name="feet"/>, facing +Z.</summary>
    protected static ThirdPersonController Character(Vector3 feet, string name = "Hero")
    {
        var go = new GameObject(name);
        go.transform.position = feet;
        return CharacterRig.Attach(go);
    }

    protected static OrbitCamera Follow(ThirdPersonController character)
    {
        var go = new GameObject("View");
        go.AddComponent<Camera>();
        var orbit = go.AddComponent<OrbitCamera>();
        orbit.target = character.transform;
        character.view = go.transform;
        return orbit;
    }

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
