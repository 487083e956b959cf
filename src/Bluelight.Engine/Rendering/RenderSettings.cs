namespace Bluelight.Engine.Rendering;

/// <summary>The look of the whole world for one game: the sky behind it, the light that fills shadows, the haze.</summary>
public sealed class RenderSettings
{
    /// <summary>What a camera without its own clear colour shows where nothing is drawn.</summary>
    public Color skyColor = Color.FromBytes(142, 196, 236);

    /// <summary>Light that reaches every face whatever way it turns.</summary>
    public Color ambientColor = new(0.45f, 0.47f, 0.52f);

    public bool fog = true;

    public Color fogColor = Color.FromBytes(170, 205, 232);

    /// <summary>Where the haze begins, in metres from the camera.</summary>
    public float fogStartDistance = 150f;

    /// <summary>Where the haze hides everything.</summary>
    public float fogEndDistance = 700f;
}
