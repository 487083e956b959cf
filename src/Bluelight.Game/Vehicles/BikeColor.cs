using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// A new motorbike in one random colour, red, green and blue each from 0.01 to 1, on the chosen
/// material of each listed renderer. Our renderers carry one material each, so only index 0 colours.
/// </summary>
public sealed class BikeColor : Behaviour
{
    public const float Darkest = 0.01f;

    public List<MeshRenderer> bikeRenderer = [];
    public List<int> index = [];

    protected override void Awake()
    {
        var random = GameRandom.Main;
        var color = new Color(random.Range(Darkest, 1f), random.Range(Darkest, 1f), random.Range(Darkest, 1f), 1f);
        for (var i = 0; i < bikeRenderer.Count; i++)
            if (i >= index.Count || index[i] == 0)
                Paint.Tint(bikeRenderer[i], color);
    }
}
