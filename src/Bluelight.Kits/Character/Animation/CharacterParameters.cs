namespace Bluelight.Kits.Character;

/// <summary>The animator parameters a character's controller, weapons and health drive.</summary>
public static class CharacterParameters
{
    public const string Speed = "Speed";
    public const string Grounded = "Grounded";
    public const string Jump = "Jump";
    public const string Aim = "Aim";
    public const string Shoot = "Shoot";
    public const string Hurt = "Hurt";
    public const string Dead = "Dead";
    public const string Driving = "Driving";
}
