namespace Bluelight.Game.Missions;

/// <summary>On a panel that wants clicks: the pointer is free while it shows, and captured again as it was when it goes.</summary>
public sealed class FreePointerWhileShown : Behaviour
{
    bool wasLocked;

    protected override void OnEnable()
    {
        wasLocked = Input.cursorLocked;
        Input.cursorLocked = false;
    }

    protected override void OnDisable()
    {
        if (wasLocked)
            Input.cursorLocked = true;
    }
}
