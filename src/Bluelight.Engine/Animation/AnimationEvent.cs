namespace Bluelight.Engine.Animation;

/// <summary>At <see cref="time"/> (0 to 1 through the state) call the parameterless method <see cref="functionName"/>.</summary>
public readonly record struct AnimationEvent(float time, string functionName);
