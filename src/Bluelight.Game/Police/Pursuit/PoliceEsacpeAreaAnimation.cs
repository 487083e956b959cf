using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Police.Pursuit;

/// <summary>The escape circle's ground ring: put back to its blue whenever it is hidden, ready for the next pursuit.</summary>
public sealed class PoliceEsacpeAreaAnimation : Behaviour
{
    public static readonly Color Blue = new(0f, 0f, 1f, 1f);

    public MeshRenderer? ring;

    protected override void OnDisable()
    {
        if (ring?.material is { } material)
            material.color = Blue;
    }
}
