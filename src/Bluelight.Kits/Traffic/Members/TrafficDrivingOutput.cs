namespace Bluelight.Kits.Traffic;

/// <summary>
/// One step of a member's driving as a wheel and pedals would show it: steering in [−1, 1] (positive
/// to the right), brake and throttle in [0, 1]; for walkers the throttle is the share of their
/// walking speed, which an animation can follow.
/// </summary>
public delegate void TrafficDrivingOutput(float steering, float brake, float throttle, bool isUpsideDown);
