namespace Bluelight.Engine.Physics;

/// <summary>The contact callbacks a behaviour type overrides.</summary>
[Flags]
internal enum ContactCallback
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionExit = 16,
}
