using System.Numerics;

namespace Bluelight.Game.City.Generation;

/// <summary>A tree's trunk as an upright cylinder: its foot's middle (the bottom of the cylinder), radius and height.</summary>
public readonly record struct TreeTrunk(Vector3 foot, float radius, float height);
