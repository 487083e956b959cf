using Bluelight.Engine;

namespace Bluelight.Kits.Paths;

/// <summary>
/// Flies its object (an intro camera) along a <see cref="CameraPath"/> in the path's time, from its
/// start to its end, watching the path's target or looking ahead. A looped path goes round again;
/// an open one stops at its end and raises <see cref="Finished"/>.
/// </summary>
public sealed class CameraPathFollower : Behaviour
{
    public CameraPath? cameraPath;

    /// <summary>Starts the set flight each time the object comes on (a film's camera).</summary>
    public bool playOnEnable;

    float elapsed;

    public bool IsPlaying { get; private set; }

    public event Action? Finished;

    /// <summary>Starts the flight from the beginning of <paramref name="path"/> (the set one when null).</summary>
    public void Play(CameraPath? path = null)
    {
        cameraPath = path ?? cameraPath;
        elapsed = 0f;
        IsPlaying = cameraPath?.path is not null;
        Place();
    }

    public void Stop() => IsPlaying = false;

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying)
            return;
        elapsed += Time.deltaTime;
        Place();
        if (cameraPath is { path.Spline.Looped: false } flight && elapsed >= flight.duration)
        {
            IsPlaying = false;
            Finished?.Invoke();
        }
    }

    void Place()
    {
        if (cameraPath?.path is not { } path)
            return;
        var spline = path.Spline;
        var fraction = cameraPath.duration > 0f ? elapsed / cameraPath.duration : 1f;
        var distance = spline.Looped ? fraction * spline.Length : Math.Clamp(fraction, 0f, 1f) * spline.Length;
        var position = spline.PositionAt(distance);
        transform.position = position;
        if (cameraPath.lookAt.Exists() && (cameraPath.lookAt.position - position).LengthSquared() > 1e-6f)
            transform.rotation = Transform.LookRotation(cameraPath.lookAt.position - position, System.Numerics.Vector3.UnitY);
        else
            transform.rotation = spline.RotationAt(distance);
    }
}
