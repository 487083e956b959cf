using Bluelight.Game.City.Modes;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Train;

/// <summary>
/// The drive source of the train, on its lead car: boarding hands the train to the player (forward
/// and back on the train controls, the horn on its button) behind the chase camera, with the
/// city's <c>CarDrive</c> figure in the cab. Once the player is more than 200 m from it, the train
/// resumes its schedule.
/// </summary>
public sealed class TrainDriveSource : DriveSource
{
    public const float FarDistance = 200f;
    public const float CheckPeriod = 5f;

    public ZqTrain? zqTrain;
    public ChaseCameraTuning cameraConfig = ChaseCameraTuning.Default;

    public override PlayerMode Mode => PlayerMode.Train;

    public override float speedKmh => zqTrain is null ? 0f : MathF.Abs(zqTrain.m_Speed) * WheeledDrive.MetresPerSecondToKmh;

    public override bool hasNitro => false;

    protected override void Awake()
    {
        base.Awake();
        midWait = CheckPeriod;
    }

    public override void EnterVehicle(GameObject character)
    {
        StopDistanceCheck();
        zqTrain?.MoveByPlayer();
    }

    public override void EnteredVehicle(GameObject character)
    {
        TakeMode();
        BeginDriving(character);
        SwitchControls(true);
        SwitchCamera(true, cameraConfig);
        SeatFigure(true);
        Show(Host?.ActionButton, true);
    }

    // The train has no controller of its own to switch off.
    public override void DisableCarController()
    {
    }

    public override void ExitVehicle(GameObject character)
    {
        Host?.LeaveMode();
        SwitchControls(false);
        SwitchCamera(false, cameraConfig);
        SeatFigure(false);
        EndDriving();
        Show(Host?.ActionButton, false);
    }

    public override void ExitedVehicle(GameObject character)
    {
        if (zqTrain is not null)
        {
            zqTrain.isControllByPlayer = false;
            if (zqTrain.trainMovingAudio is not null)
                zqTrain.trainMovingAudio.pitch = ZqTrain.MinRollingPitch;
        }
        StartDistanceCheck(FarDistance);
        Invoke(nameof(ResetCarPosition), ResetCarPositionDelay);
    }

    protected override void WhenLeftFarBehind() => zqTrain?.MoveAgain();

    /// <summary>The horn button of the train controls.</summary>
    public void PlayTrainHorn() => zqTrain?.PlayTrainHorn();
}
