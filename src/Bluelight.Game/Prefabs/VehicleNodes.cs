namespace Bluelight.Game.Prefabs;

/// <summary>The names of the moving pieces of vehicle templates, for the controllers that spin, steer and open them.</summary>
public static class VehicleNodes
{
    public const string Body = "Body";
    public const string WheelFrontLeft = "Wheel.FL";
    public const string WheelFrontRight = "Wheel.FR";
    public const string WheelRearLeft = "Wheel.RL";
    public const string WheelRearRight = "Wheel.RR";
    public const string WheelFront = "Wheel.F";
    public const string WheelRear = "Wheel.R";
    public const string DoorLeft = "Door.L";
    public const string DoorRight = "Door.R";
    public const string Handlebar = "Handlebar";
    public const string LightBarRed = "LightBarRed";
    public const string LightBarBlue = "LightBarBlue";
    public const string RoofSign = "RoofSign";
    public const string Motor = "Motor";
    public const string MainRotor = "MainRotor";
    public const string TailRotor = "TailRotor";
    public const string Propeller = "Propeller";
    public const string Turret = "Turret";
    public const string Barrel = "Barrel";
    public const string TrackLeft = "Track.L";
    public const string TrackRight = "Track.R";
    public const string BogieFront = "Bogie.F";
    public const string BogieRear = "Bogie.R";

    /// <summary>A car's wheels: front left, front right, rear left, rear right.</summary>
    public static readonly string[] CarWheels = [WheelFrontLeft, WheelFrontRight, WheelRearLeft, WheelRearRight];
}
