using System.Numerics;

namespace Bluelight.Game.City.Generation;

/// <summary>A prefab from the catalogue set down at a position, turned <see cref="yaw"/> degrees about Y.</summary>
public readonly record struct PropPlacement(string prefab, Vector3 position, float yaw);
