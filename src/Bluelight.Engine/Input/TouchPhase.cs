/*
 * Stages of a touch, chosen by TouchEmulator from the button's state.
 */
namespace Bluelight.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
