/*
 * Tracks one send of work; its sender waits through Queued and Running.
 */
namespace Bluelight.Engine;

internal enum MainThreadWorkState
{
    Idle,
    Queued,
    Running,
    Done,
    Dropped,
}
