namespace Bluelight.Kits.Ads;

/// <summary>A banner's size in reference pixels.</summary>
public readonly record struct AdSize(float Width, float Height)
{
    public static readonly AdSize Banner = new(320f, 50f);
    public static readonly AdSize MediumRectangle = new(300f, 250f);
}
