namespace Bluelight.Engine.Tests;

/// <summary>Game code that counts the frames a named button went down on.</summary>
public sealed class ButtonWatcher : Behaviour
{
    public string button = "";
    public int presses;

    protected internal override void Update()
    {
        if (Input.GetButtonDown(button))
            presses++;
    }
}
