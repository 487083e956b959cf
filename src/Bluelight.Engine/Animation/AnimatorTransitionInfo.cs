namespace Bluelight.Engine.Animation;

/// <summary>A blend between two states under way: how far through it (0 to 1) and how long it lasts.</summary>
public readonly record struct AnimatorTransitionInfo(float normalizedTime, float duration);
