using Bluelight.Engine.Animation;
using static Bluelight.Engine.Animation.AnimatorConditionMode;
using P = Bluelight.Kits.Character.CharacterParameters;

namespace Bluelight.Kits.Character;

/// <summary>
/// The controller every character gets unless the game gives it another. The body layer walks,
/// runs, jumps, flinches, dies and sits at the wheel; the arms layer above it aims and shoots over
/// whatever the legs do. State names are the standard poses' names, so the rig poser shows them.
/// </summary>
public static class CharacterAnimatorController
{
    public const string BodyLayer = "Body";
    public const string ArmsLayer = "Arms";

    // The arms layer rests in a state with no pose, which leaves the body layer's arms alone.
    public const string ArmsFree = "ArmsFree";

    // Seconds for one play of each state at speed 1.
    const float CycleSeconds = 1f;
    const float WalkCycleSeconds = 1f;
    const float RunCycleSeconds = 0.66f;
    const float JumpSeconds = 0.8f;
    const float HurtSeconds = 0.4f;
    const float DieSeconds = 1.2f;
    const float ShootSeconds = 0.15f;

    const float GaitBlend = 0.15f;
    const float QuickBlend = 0.08f;
    const float MovingSpeed = 0.1f;

    // A jump lands only once its take-off has played.
    const float JumpLandsFrom = 0.3f;

    public static AnimatorController Create(CharacterTuning tuning)
    {
        var controller = new AnimatorController("Character");
        controller.AddParameter(P.Speed, AnimatorControllerParameterType.Float);
        controller.AddParameter(P.Grounded, AnimatorControllerParameterType.Bool).defaultBool = true;
        controller.AddParameter(P.Jump, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(P.Aim, AnimatorControllerParameterType.Bool);
        controller.AddParameter(P.Shoot, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(P.Hurt, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(P.Dead, AnimatorControllerParameterType.Bool);
        controller.AddParameter(P.Driving, AnimatorControllerParameterType.Bool);
        AddBody(controller.AddLayer(BodyLayer), tuning.RunThreshold);
        AddArms(controller.AddLayer(ArmsLayer));
        return controller;
    }

    static void AddBody(AnimatorControllerLayer layer, float runThreshold)
    {
        var idle = layer.AddState(StandardPoses.Idle, CycleSeconds);
        var walk = layer.AddState(StandardPoses.Walk, WalkCycleSeconds);
        var run = layer.AddState(StandardPoses.Run, RunCycleSeconds);
        var jump = layer.AddState(StandardPoses.Jump, JumpSeconds, loop: false);
        var hurt = layer.AddState(StandardPoses.Hurt, HurtSeconds, loop: false);
        var die = layer.AddState(StandardPoses.Die, DieSeconds, loop: false);
        var drive = layer.AddState(StandardPoses.Drive, CycleSeconds);

        // Any-state ways in, most important first; each yields to death.
        layer.AddAnyStateTransition(die).AddCondition(If, P.Dead).Over(QuickBlend);
        layer.AddAnyStateTransition(drive).AddCondition(If, P.Driving).AddCondition(IfNot, P.Dead).Over(QuickBlend);
        layer.AddAnyStateTransition(hurt).AddCondition(If, P.Hurt).AddCondition(IfNot, P.Dead).AddCondition(IfNot, P.Driving).Over(QuickBlend);
        layer.AddAnyStateTransition(jump).AddCondition(If, P.Jump).AddCondition(IfNot, P.Dead).AddCondition(IfNot, P.Driving).Over(QuickBlend);
        // Walking off a ledge falls in the jump's pose too.
        layer.AddAnyStateTransition(jump).AddCondition(IfNot, P.Grounded).AddCondition(IfNot, P.Dead).AddCondition(IfNot, P.Driving).Over(GaitBlend);

        idle.AddTransition(walk).AddCondition(Greater, P.Speed, MovingSpeed).Over(GaitBlend);
        walk.AddTransition(idle).AddCondition(Less, P.Speed, MovingSpeed).Over(GaitBlend);
        walk.AddTransition(run).AddCondition(Greater, P.Speed, runThreshold).Over(GaitBlend);
        run.AddTransition(walk).AddCondition(Less, P.Speed, runThreshold).Over(GaitBlend);
        jump.AddTransition(idle).AddCondition(If, P.Grounded).AtExitTime(JumpLandsFrom).Over(QuickBlend);
        hurt.AddTransition(idle).AtExitTime(1f).Over(GaitBlend);
        die.AddTransition(idle).AddCondition(IfNot, P.Dead).Over(GaitBlend);
        drive.AddTransition(idle).AddCondition(IfNot, P.Driving).Over(QuickBlend);
    }

    static void AddArms(AnimatorControllerLayer layer)
    {
        var free = layer.AddState(ArmsFree, CycleSeconds);
        var aim = layer.AddState(StandardPoses.Aim, CycleSeconds);
        var shoot = layer.AddState(StandardPoses.Shoot, ShootSeconds, loop: false);
        layer.AddAnyStateTransition(shoot).AddCondition(If, P.Shoot).AddCondition(IfNot, P.Dead).AddCondition(IfNot, P.Driving).Over(0f);
        free.AddTransition(aim).AddCondition(If, P.Aim).Over(QuickBlend);
        aim.AddTransition(free).AddCondition(IfNot, P.Aim).Over(QuickBlend);
        shoot.AddTransition(aim).AddCondition(If, P.Aim).AtExitTime(1f).Over(QuickBlend);
        shoot.AddTransition(free).AddCondition(IfNot, P.Aim).AtExitTime(1f).Over(GaitBlend);
    }
}
