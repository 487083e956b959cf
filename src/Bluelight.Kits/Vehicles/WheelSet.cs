using Bluelight.Engine;

namespace Bluelight.Kits.Vehicles;

/// <summary>
/// A vehicle's wheels, copied wheel by wheel when the vehicle is copied from a template, so that
/// copies never share a wheel's state. The drawn wheels are found again in the copy by their path.
/// </summary>
internal sealed class WheelSet : ICopiedWithInstance
{
    public List<WheelCollider> items { get; } = [];

    public object CopyForInstance()
    {
        var copy = new WheelSet();
        foreach (var wheel in items)
            copy.items.Add(wheel.Copy());
        return copy;
    }

    /// <summary>Points each wheel at the drawn wheel under <paramref name="root"/> with its recorded path.</summary>
    public void Rebind(Transform root)
    {
        foreach (var wheel in items)
            if (wheel.visualPath is { } path && (wheel.visual is null || !wheel.visual.IsChildOf(root)))
                wheel.visual = root.Find(path);
    }
}
