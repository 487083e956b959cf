using System.Numerics;

namespace Bluelight.Engine;

/// <summary>
/// One finger made from the left mouse button: it begins on the press, moves or rests while the
/// button is held, and ends on the release frame, after which there is no touch.
/// </summary>
internal sealed class TouchEmulator
{
    Vector2 lastPosition;

    public int Count { get; private set; }

    public Touch Current { get; private set; }

    public void Update(bool held, bool wasHeld, Vector2 position)
    {
        if (!held && !wasHeld)
        {
            Count = 0;
            return;
        }
        var delta = wasHeld ? position - lastPosition : Vector2.Zero;
        var phase = !wasHeld ? TouchPhase.Began
            : !held ? TouchPhase.Ended
            : delta != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
        Current = new Touch(0, position, delta, phase);
        Count = 1;
        lastPosition = position;
    }
}
