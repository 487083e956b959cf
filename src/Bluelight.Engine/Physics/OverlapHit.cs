namespace Bluelight.Engine.Physics;

/// <summary>A collider an overlap query found, with its squared distance from the query's centre.</summary>
internal readonly record struct OverlapHit(Collider collider, float distanceSquared);
