using System.Numerics;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The weapon case in the showroom: its lid swings open and shut, and a change of weapon sinks the
/// one on show into the case and raises the next, calling <see cref="changed"/> while it is down.
/// </summary>
public sealed class WeaponBox : Behaviour
{
    public const float OpenAngle = -105f;

    public Transform? lid;

    /// <summary>Where the weapons sit; it sinks and rises on a change.</summary>
    public Transform? stand;

    public float lidSeconds = 0.45f;
    public float changeSeconds = 0.35f;
    public float sinkDepth = 0.45f;

    /// <summary>Called at the bottom of a change: swap the weapon on show now.</summary>
    public Action? changed;

    float lidAngle;
    float lidAim;
    float changeTime = -1f;
    bool swapped;
    Vector3 standHome;

    public bool IsOpen => lidAim != 0f;

    public bool IsChanging => changeTime >= 0f;

    protected override void Awake()
    {
        if (stand is not null)
            standHome = stand.localPosition;
    }

    public void Open() => lidAim = OpenAngle;

    public void Close() => lidAim = 0f;

    /// <summary>Plays the change; a change already under way swaps to the newest request at its bottom.</summary>
    public void Change()
    {
        if (changeTime >= 0f && !swapped)
            return;
        changeTime = 0f;
        swapped = false;
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (lid is not null && lidAngle != lidAim)
        {
            var step = MathF.Abs(OpenAngle) * dt / lidSeconds;
            lidAngle = lidAim < lidAngle ? MathF.Max(lidAim, lidAngle - step) : MathF.Min(lidAim, lidAngle + step);
            lid.localRotation = EulerAngles.Euler(lidAngle, 0f, 0f);
        }
        if (changeTime < 0f)
            return;
        changeTime += dt;
        var half = changeSeconds / 2f;
        if (!swapped && changeTime >= half)
        {
            swapped = true;
            changed?.Invoke();
        }
        var depth = changeTime >= changeSeconds ? 0f : 1f - MathF.Abs(changeTime - half) / half;
        if (stand is not null)
            stand.localPosition = standHome - new Vector3(0f, depth * sinkDepth, 0f);
        if (changeTime >= changeSeconds)
            changeTime = -1f;
    }
}
