namespace Bluelight.Game.Police;

/// <summary>The layers a pursuit car moves through as it chases and is left parked.</summary>
public static class PoliceLayers
{
    /// <summary>A police car chasing the player.</summary>
    public const int Chasing = 16;
}
