/*
 * Carries the objects that ShowroomSet.Build creates, with all of them required at construction;
 * both lists follow the catalogue's order, and the weapon set, the officers and the guns start out
 * inactive.
 */
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Frontend;

/// <summary>What the showroom set hands to the menu's screens.</summary>
public sealed class ShowroomParts
{
    public required Camera Camera { get; init; }
    public required Transform Aim { get; init; }
    public required MenuCameraLerping Drift { get; init; }
    public required Transform CharacterPose { get; init; }
    public required Transform WeaponPose { get; init; }
    public required List<GameObject> Officers { get; init; }
    public required GameObject WeaponSet { get; init; }
    public required WeaponBox WeaponBox { get; init; }
    public required List<GameObject> Weapons { get; init; }
}
