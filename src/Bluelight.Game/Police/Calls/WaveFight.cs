namespace Bluelight.Game.Police.Calls;

/// <summary>One wave of a wave fight: how many come, from which templates (each a random pick) and where each one stands.</summary>
public sealed class WaveFight
{
    public List<GameObject> Enemy = [];
    public List<Transform> EnemySpawnpoints = [];
    public int AmountOfEnemies;
}
