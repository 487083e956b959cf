using Bluelight.Engine.Animation;
using Bluelight.Game.Audio;

namespace Bluelight.Game.Vehicles;

/// <summary>An AI driver figure taking its seat: the car's door opens and shuts a second later; leaving the seat plays the figure's "CarExit".</summary>
public sealed class CarDriver : Behaviour
{
    public const string CarExitTrigger = "CarExit";
    public const float CloseDoorDelay = 1f;

    public Animator? anim;
    public Animator? carAnim;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void OnEnable()
    {
        MAudioManager.Instance?.OpenCarDoorClip();
        carAnim = transform.parent?.GetComponentInParent<Animator>();
        carAnim?.SetTrigger(CarDriveSource.OpenCloseDoorTrigger);
        Invoke(nameof(CloseDoor), CloseDoorDelay);
    }

    protected override void OnDisable() => anim?.SetTrigger(CarExitTrigger);

    void CloseDoor()
    {
        MAudioManager.Instance?.CloseCarDoorClip();
        carAnim?.SetTrigger(CarDriveSource.OpenCloseDoorTrigger);
    }
}
