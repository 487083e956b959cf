using Bluelight.Engine.Animation;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// A traffic biker's riding pose, set once: seated with its hands to the grips and feet to the pegs
/// of <see cref="myBike"/>, then the animator, the poser and this behaviour go quiet so the rider
/// keeps the pose at no further cost. The bike's drive source enables it again when it seats a rider.
/// </summary>
public sealed class TrafficBikerAnimation : Behaviour
{
    // The poser needs one pass after the seated state is set.
    const int PosingFrames = 2;

    public Animator? animator;
    public RiderPoints IKPoints;
    public Transform? myBike;
    public MotorbikeController? BikeScript;

    RigPoser? poser;
    int frames;

    protected override void OnEnable()
    {
        animator ??= GetComponent<Animator>();
        poser ??= GetComponent<RigPoser>();
        BikeScript = myBike?.GetComponent<MotorbikeController>();
        IKPoints = RiderPoints.On(myBike);
        frames = 0;
        if (animator is not null)
        {
            animator.enabled = true;
            animator.SetBool(CharacterParameters.Driving, true);
        }
        if (poser is not null)
            poser.enabled = true;
    }

    protected override void LateUpdate()
    {
        if (++frames < PosingFrames)
            return;
        if (animator is not null)
            animator.enabled = false;
        if (poser is not null)
            poser.enabled = false;
        enabled = false;
    }
}
