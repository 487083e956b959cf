using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The wheel on screen, turned by <see cref="angle"/>. Interface images cannot rotate, but a
/// radial fill always sweeps clockwise from the top: the face is a stack of round images, each
/// filled to where an arc starts and coloured by the arc before it, so that the one on top at any
/// angle is the arc under it. Labels and rim bulbs are moved round the centre.
/// </summary>
public sealed class WheelDial : Behaviour
{
    public WheelLayout? layout;

    /// <summary>Back to front: the full disc, then one per arc (sectors and dividers alternate), see <see cref="LayerCount"/>.</summary>
    public Image[] layers = [];

    /// <summary>One per sector, kept upright at the sector's middle.</summary>
    public RectTransform[] labels = [];

    public RectTransform[] bulbs = [];
    public float labelRadius;
    public float bulbRadius;
    public Color dividerColour = Color.White;

    float turned;
    bool drawn;

    // Arcs are (divider, sector) pairs; their starts and colours from the wheel's own top.
    float[] arcStarts = [];
    Color[] arcColours = [];
    float[] screenStarts = [];

    /// <summary>How far the wheel has turned, degrees clockwise, in [0, 360).</summary>
    public float angle
    {
        get => turned;
        set
        {
            turned = WheelLayout.Wrap(value);
            drawn = false;
        }
    }

    public void Rotate(float degrees) => angle = turned + degrees;

    /// <summary>The images a face of <paramref name="sectors"/> sectors needs.</summary>
    public static int LayerCount(int sectors) => 2 * sectors + 1;

    protected override void LateUpdate()
    {
        if (!drawn)
            Redraw();
    }

    void PrepareArcs()
    {
        if (layout is null)
            return;
        var count = layout.Sectors.Count;
        arcStarts = new float[2 * count];
        arcColours = new Color[2 * count];
        screenStarts = new float[2 * count];
        var half = layout.DividerDegrees / 2f;
        for (var i = 0; i < count; i++)
        {
            arcStarts[2 * i] = WheelLayout.Wrap(i * layout.SectorDegrees - half);
            arcColours[2 * i] = dividerColour;
            arcStarts[2 * i + 1] = i * layout.SectorDegrees + half;
            arcColours[2 * i + 1] = layout.Sectors[i].Colour;
        }
    }

    /// <summary>Lays the face, labels and bulbs out for the current angle.</summary>
    public void Redraw()
    {
        drawn = true;
        if (layout is not null && arcStarts.Length == 0)
            PrepareArcs();
        if (layout is null || layers.Length != arcStarts.Length + 1)
            return;
        var arcs = arcStarts.Length;
        var last = 0;
        for (var k = 0; k < arcs; k++)
        {
            screenStarts[k] = WheelLayout.Wrap(arcStarts[k] + turned);
            if (screenStarts[k] > screenStarts[last])
                last = k;
        }
        // The arc that starts last runs on past the top: it is the full disc at the back. In front,
        // the arcs' starts from the last to the first, each image showing the arc before it.
        layers[0].fill = ImageFill.None;
        layers[0].color = arcColours[last];
        for (var t = 1; t <= arcs; t++)
        {
            var arc = (last + arcs - t + 1) % arcs;
            var before = (arc + arcs - 1) % arcs;
            var layer = layers[t];
            layer.fill = ImageFill.Radial360;
            layer.fillAmount = screenStarts[arc] / WheelLayout.FullTurn;
            layer.color = arcColours[before];
        }
        for (var i = 0; i < labels.Length; i++)
            labels[i].anchoredPosition = OnCircle(layout.CentreOf(i) + turned, labelRadius);
        var bulbStep = WheelLayout.FullTurn / Math.Max(1, bulbs.Length);
        for (var i = 0; i < bulbs.Length; i++)
            bulbs[i].anchoredPosition = OnCircle(i * bulbStep + turned, bulbRadius);
    }

    // Screen rows grow downwards: clockwise from the top is (sin, -cos).
    static Vector2 OnCircle(float degrees, float radius)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(radians), -MathF.Cos(radians)) * radius;
    }
}
