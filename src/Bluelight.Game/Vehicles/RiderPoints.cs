namespace Bluelight.Game.Vehicles;

/// <summary>Where a rider's hands and feet rest on a motorbike: the grips and the foot pegs.</summary>
public readonly record struct RiderPoints(Transform? leftHand, Transform? rightHand, Transform? leftFoot, Transform? rightFoot)
{
    public const string LeftGrip = "Grip.L";
    public const string RightGrip = "Grip.R";
    public const string LeftPeg = "Peg.L";
    public const string RightPeg = "Peg.R";

    /// <summary>The points named on the bike; any it lacks stay empty.</summary>
    public static RiderPoints On(Transform? bike) => bike is null
        ? default
        : new(bike.FindDeep(LeftGrip), bike.FindDeep(RightGrip), bike.FindDeep(LeftPeg), bike.FindDeep(RightPeg));

}
