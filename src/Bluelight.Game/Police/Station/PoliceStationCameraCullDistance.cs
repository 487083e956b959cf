using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Police.Station;

/// <summary>Gives the station's camera its per-layer cull distances: zero (no culling) but for the listed layers.</summary>
public sealed class PoliceStationCameraCullDistance : Behaviour
{
    public List<int> layer = [];
    public List<float> Disntace = [];
    public Camera? playerCamera;

    protected override void Start()
    {
        if (playerCamera is null)
            return;
        var distances = new float[Camera.LayerCount];
        for (var i = 0; i < layer.Count && i < Disntace.Count; i++)
            if ((uint)layer[i] < Camera.LayerCount)
                distances[layer[i]] = Disntace[i];
        playerCamera.layerCullDistances = distances;
    }
}
