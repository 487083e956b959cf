/*
 * Builds the template of a broken street light out of three loose parts: stump, pole with arm, and
 * lamp head. One mesh builder serves them in turn: a part's shapes are laid out in that part's own
 * space, built into a mesh, then passed to Add, which places the part and registers it with the
 * component on the root. The sound is added to the root, not to a part.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// The street light after a car: a stump, the snapped pole with its arm, and the lamp head, each a
/// loose part. The pole leans a little off its stump, so it topples even when nothing else pushes it.
/// </summary>
public static class BrokenStreetLightPrefab
{
    public const string Name = "StreetLightBreaked";
    const float PoleHeight = 6.2f;
    const float ArmReach = 1.5f;
    const float SnapHeight = 0.9f;
    const float PoleLean = 4f;
    const float StumpMass = 60f;
    const float PoleMass = 90f;
    const float HeadMass = 15f;

    public static GameObject Build()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate(Name);
        var lamp = root.AddComponent<StreetLightBreaked>();

        mesh.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.34f, 0.4f, 0.34f), WorldPalette.PoleGrey);
        mesh.Cylinder(new Vector3(0f, SnapHeight / 2f, 0f), new Vector3(0.16f, SnapHeight, 0.16f), WorldPalette.PoleGrey, Facets.Thin);
        Add(lamp, root.transform, "Stump", Vector3.Zero, Quaternion.Identity, mesh.Build("StreetLightBreaked.Stump"), StumpMass);

        // The pole takes what the stump leaves, 6.2 − 0.9 = 5.3, and is modelled from its own foot
        // at y = 0, so the lean turns it about the break.
        var length = PoleHeight - SnapHeight;
        mesh.Cylinder(new Vector3(0f, length / 2f, 0f), new Vector3(0.16f, length, 0.16f), WorldPalette.PoleGrey, Facets.Thin);
        mesh.Box(new Vector3(0f, length - 0.05f, ArmReach / 2f), new Vector3(0.09f, 0.09f, ArmReach), WorldPalette.PoleGrey);
        // The foot starts at 0.92, just clear of the stump's top at 0.9.
        Add(lamp, root.transform, "Pole", new Vector3(0f, SnapHeight + 0.02f, 0f), EulerAngles.Euler(PoleLean, 0f, 0f), mesh.Build("StreetLightBreaked.Pole"), PoleMass);

        mesh.TaperedBox(Vector3.Zero, new Vector3(0.4f, 0.16f, 0.7f), new Vector2(0.7f, 0.8f), WorldPalette.PoleGrey);
        mesh.Box(new Vector3(0f, -0.1f, 0f), new Vector3(0.32f, 0.04f, 0.58f), WorldPalette.LampGlow);
        // The head rests at the end of an upright arm, 6.1 up and 1.5 out; the pole's lean is not
        // applied to it.
        Add(lamp, root.transform, "Head", new Vector3(0f, PoleHeight - 0.1f, ArmReach), Quaternion.Identity, mesh.Build("StreetLightBreaked.Head"), HeadMass);

        // Each lamp that goes down is heard going down.
        var snap = root.AddComponent<AudioSource>();
        snap.playOnAwake = false;
        root.AddComponent<RandomAudioClipOnEnable>().Sounds.AddRange(SoundLibrary.Variants(SoundId.Crash));
        return root;
    }

    /// <summary>
    /// The turn is set before the rest marker is made from the part. Both lists grow together, so
    /// one index means the same part in each.
    /// </summary>
    static void Add(StreetLightBreaked lamp, Transform root, string name, Vector3 at, Quaternion turn, Mesh mesh, float mass)
    {
        var part = PrefabNode.Drawn(name, root, at, mesh);
        part.transform.localRotation = turn;
        PartRig.Loose(part, mass);
        lamp.breakedObjs.Add(part);
        lamp.resetPositions.Add(PartRig.RestMarker(part, root));
    }
}
