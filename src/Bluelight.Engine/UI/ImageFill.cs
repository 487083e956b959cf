namespace Bluelight.Engine.UI;

/// <summary>How much of an image shows, by its <see cref="Image.fillAmount"/>.</summary>
public enum ImageFill
{
    /// <summary>All of it.</summary>
    None,

    /// <summary>From the left edge to the amount of its width.</summary>
    Horizontal,

    /// <summary>A sweep around the centre, clockwise from twelve o'clock, through the amount of a turn.</summary>
    Radial360,
}
