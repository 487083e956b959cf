namespace Bluelight.Game.Core.Profile;

public enum ProfileValueKind
{
    Int,
    Float,
    /// <summary>Only its presence counts; the game writes a fixed marker.</summary>
    Flag,
}
