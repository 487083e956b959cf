using Bluelight.Engine.Animation;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Population;

/// <summary>
/// Feeds a walker's animator one frame of movement: its speed, how fast it turns and which way,
/// each eased in so the walk cycle never jumps. Standing, the speed is taken at once (a walker
/// sets off without a slow start); while the animator blends between states, the way it turns is held.
/// </summary>
public sealed class Locomotion(Animator animator)
{
    public const string AngularSpeed = "AngularSpeed";
    public const string Direction = "Direction";
    public const float SpeedDampTime = 0.1f;
    public const float AngularSpeedDampTime = 0.25f;
    public const float DirectionResponseTime = 0.2f;

    // A damping this long holds the value where it is.
    const float Hold = 1000000f;
    const int BaseLayer = 0;

    /// <summary>Adds the floats this feeds to a walker's animator controller (Speed is the character's own).</summary>
    public static void AddParameters(AnimatorController controller)
    {
        controller.AddParameter(AngularSpeed, AnimatorControllerParameterType.Float);
        controller.AddParameter(Direction, AnimatorControllerParameterType.Float);
    }

    public void Do(float speed, float direction)
    {
        var state = animator.GetCurrentAnimatorStateInfo(BaseLayer);
        var inTransition = animator.IsInTransition(BaseLayer);
        var idle = state.IsName(StandardPoses.Idle);
        var walkRun = state.IsName(StandardPoses.Walk) || state.IsName(StandardPoses.Run);
        var dt = Time.deltaTime;
        animator.SetFloat(CharacterParameters.Speed, speed, idle ? 0f : SpeedDampTime, dt);
        animator.SetFloat(AngularSpeed, direction / DirectionResponseTime, inTransition || walkRun ? AngularSpeedDampTime : 0f, dt);
        animator.SetFloat(Direction, direction, inTransition ? Hold : 0f, dt);
    }
}
