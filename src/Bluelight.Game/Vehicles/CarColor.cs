using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Vehicles;

/// <summary>A new car's body in one random colour: red, green and blue each from 0.1 to 1, on every body renderer.</summary>
public sealed class CarColor : Behaviour
{
    public const float Darkest = 0.1f;

    public List<MeshRenderer> carRenderer = [];

    protected override void Awake()
    {
        var random = GameRandom.Main;
        var color = new Color(random.Range(Darkest, 1f), random.Range(Darkest, 1f), random.Range(Darkest, 1f), 1f);
        foreach (var renderer in carRenderer)
            Paint.Tint(renderer, color);
    }
}
