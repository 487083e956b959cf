using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Population.Props;

/// <summary>On a vehicle: shows its splash while it is in the water, and throws a burst of spray as it goes in.</summary>
public sealed class WaterDetector : Behaviour
{
    public const string WaterTag = "Water";

    /// <summary>The splash effect, shown while in the water.</summary>
    public GameObject? particle;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(WaterTag) || !particle.Exists())
            return;
        particle.SetActive(true);
        if (particle.GetComponent<ParticleBurst>() is { } spray)
            spray.Emit(spray.maxParticles);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(WaterTag))
            Hide();
    }

    protected override void OnDisable() => Hide();

    void Hide()
    {
        if (particle.Exists())
            particle.SetActive(false);
    }
}
