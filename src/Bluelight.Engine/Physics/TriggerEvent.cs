namespace Bluelight.Engine.Physics;

/// <summary>A trigger callback for both colliders of a pair, waiting for the end of the step.</summary>
internal readonly record struct TriggerEvent(ColliderPair pair, TriggerPhase phase);
