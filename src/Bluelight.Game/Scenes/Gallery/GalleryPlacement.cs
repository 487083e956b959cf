using System.Numerics;

namespace Bluelight.Game.Scenes.Gallery;

/// <summary>One prefab set down in a gallery scene: which, where (feet or wheels at the position) and turned how far about Y, in degrees.</summary>
public readonly record struct GalleryPlacement(string Prefab, Vector3 Position, float Yaw);
