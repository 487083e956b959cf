using Bluelight.Game.Core;

namespace Bluelight.Game.Services;

/// <summary>
/// The consent step. There is no consent form yet, so ads may always be requested and the step
/// moves on to start-up on its first frame.
/// </summary>
public sealed class ConsentGate : Behaviour
{
    bool leaving;

    protected override void Update()
    {
        if (leaving)
            return;
        leaving = true;
        SceneFlow.ConsentFinished();
    }
}
