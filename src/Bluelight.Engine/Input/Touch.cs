using System.Numerics;

namespace Bluelight.Engine;

/// <summary>A finger on the screen; positions in pixels from the window's top left, like the mouse.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
