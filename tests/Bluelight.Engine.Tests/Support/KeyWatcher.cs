namespace Bluelight.Engine.Tests;

/// <summary>Notes the frames in which a key was held, went down and came up.</summary>
public sealed class KeyWatcher : Behaviour
{
    public Key key = Key.Space;
    public readonly List<int> held = [];
    public readonly List<int> pressed = [];
    public readonly List<int> released = [];

    protected internal override void Update()
    {
        if (Input.GetKey(key))
            held.Add(Time.frameCount);
        if (Input.GetKeyDown(key))
            pressed.Add(Time.frameCount);
        if (Input.GetKeyUp(key))
            released.Add(Time.frameCount);
    }
}
