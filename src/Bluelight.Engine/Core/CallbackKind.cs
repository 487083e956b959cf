/*
 * Tells Lifecycle.RunList which per-frame callback to run on a behaviour list.
 */
namespace Bluelight.Engine;

internal enum CallbackKind
{
    Update,
    FixedUpdate,
    LateUpdate,
}
