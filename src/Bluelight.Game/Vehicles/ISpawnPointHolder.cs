using Bluelight.Engine.Physics;

namespace Bluelight.Game.Vehicles;

/// <summary>A vehicle that a spawner stands on a spawn point: it holds the point (its box off) until it is done with it.</summary>
public interface ISpawnPointHolder
{
    void ReservePoint(BoxCollider point);
}
