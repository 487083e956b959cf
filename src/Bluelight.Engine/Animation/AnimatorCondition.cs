namespace Bluelight.Engine.Animation;

/// <summary>One test of a parameter; a number is compared with <see cref="threshold"/>.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold);
