namespace Bluelight.Kits.Vehicles;

/// <summary>
/// An automatic gearbox: the engine's speed from the wheels', shifts up and down at the tuning's
/// revs, and no drive for a few whole physics ticks while a gear changes.
/// </summary>
public sealed class Gearbox
{
    const float RadiansPerSecondToRpm = 60f / MathF.Tau;
    // The clutch lets the engine run this far over idle when the wheels barely turn.
    const float ClutchSlipRpm = 1500f;

    int shiftTicksLeft;

    /// <summary>0 for first; -1 is reverse.</summary>
    public int gear { get; private set; }

    public float rpm { get; private set; }

    public bool isShifting => shiftTicksLeft > 0;

    public bool inReverse => gear < 0;

    /// <summary>One physics tick: picks the gear for the wheels' speed (m/s, unsigned) and works out the revs.</summary>
    public void Step(CarTuning tuning, float wheelSpeed, float throttle, bool reverse, float dt)
    {
        if (shiftTicksLeft > 0)
            shiftTicksLeft--;
        if (reverse != inReverse)
            Shift(reverse ? -1 : 0, tuning, dt);
        var wheelRpm = wheelSpeed / tuning.WheelRadius * RadiansPerSecondToRpm;
        rpm = EngineRpm(tuning, wheelRpm, throttle);
        if (inReverse || isShifting)
            return;
        if (rpm > tuning.ShiftUpRpm && gear < tuning.GearRatios.Length - 1)
            Shift(gear + 1, tuning, dt);
        else if (rpm < tuning.ShiftDownRpm && gear > 0)
            Shift(gear - 1, tuning, dt);
        rpm = EngineRpm(tuning, wheelRpm, throttle);
    }

    /// <summary>Newtons at the tyres, all driven wheels together, at this throttle.</summary>
    public float DriveForce(CarTuning tuning, float throttle)
    {
        if (isShifting || rpm >= tuning.RedlineRpm)
            return 0f;
        return Torque(tuning) * throttle * Ratio(tuning) * tuning.FinalDrive * tuning.DrivetrainEfficiency / tuning.WheelRadius;
    }

    float Torque(CarTuning tuning)
    {
        var curve = tuning.TorqueCurve;
        if (curve.Length == 0)
            return tuning.MaxTorque;
        var at = Math.Clamp((rpm - tuning.IdleRpm) / (tuning.RedlineRpm - tuning.IdleRpm), 0f, 1f) * (curve.Length - 1);
        var low = (int)MathF.Floor(at);
        var high = Math.Min(low + 1, curve.Length - 1);
        return tuning.MaxTorque * (curve[low] + (curve[high] - curve[low]) * (at - low));
    }

    float Ratio(CarTuning tuning) => inReverse ? tuning.ReverseRatio : tuning.GearRatios[Math.Clamp(gear, 0, tuning.GearRatios.Length - 1)];

    float EngineRpm(CarTuning tuning, float wheelRpm, float throttle) =>
        MathF.Max(wheelRpm * Ratio(tuning) * tuning.FinalDrive, tuning.IdleRpm + ClutchSlipRpm * throttle);

    void Shift(int to, CarTuning tuning, float dt)
    {
        gear = to;
        shiftTicksLeft = Math.Max(0, (int)MathF.Round(tuning.ShiftSeconds / dt));
    }
}
