namespace Bluelight.Game.Combat.Reactions;

/// <summary>The three ways a character falls, drawn with equal chance.</summary>
public static class DieVariant
{
    public static float Draw() => GameRandom.Main.Range(0, 3) * 0.5f;
}
