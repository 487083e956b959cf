namespace Bluelight.Engine;

/// <summary>How a tween's progress curves from start to end.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,

    /// <summary>Runs a little past the end and settles back: pop-in panels and buttons.</summary>
    OutBack,
}
