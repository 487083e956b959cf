using Bluelight.Engine.Animation;

namespace Bluelight.Engine.Tests.Animation;

/// <summary>Small controllers that show one rule each.</summary>
internal static class Controllers
{
    public const string Speed = "Speed";
    public const string JumpTrigger = "Jump";
    public const string Armed = "Armed";
    public const string Weapon = "Weapon";
    public const string Unused = "Unused";

    public const float JumpSeconds = 0.8f;
    public const float Blend = 0.1f;

    /// <summary>
    /// Base layer: Idle ⇄ Walk on Speed, Walk → Run above 3, Armed → Drawn, Weapon 2 → Holster, any
    /// state → Jump on the trigger, Jump → Idle when it ends. Upper layer "Arms": Empty, Aim.
    /// </summary>
    public static AnimatorController Locomotion()
    {
        var controller = new AnimatorController("Locomotion");
        controller.AddParameter(Speed, AnimatorControllerParameterType.Float);
        controller.AddParameter(JumpTrigger, AnimatorControllerParameterType.Trigger);
        controller.AddParameter(Armed, AnimatorControllerParameterType.Bool);
        controller.AddParameter(Weapon, AnimatorControllerParameterType.Int).defaultInt = 1;
        controller.AddParameter(Unused, AnimatorControllerParameterType.Trigger);

        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", 1f);
        var walk = layer.AddState("Walk", 1f);
        var run = layer.AddState("Run", 0.5f);
        var jump = layer.AddState("Jump", JumpSeconds, loop: false);
        var drawn = layer.AddState("Drawn", 1f);
        var holster = layer.AddState("Holster", 1f);
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.Greater, Speed, 0.1f).Over(Blend);
        walk.AddTransition(idle).AddCondition(AnimatorConditionMode.Less, Speed, 0.1f).Over(Blend);
        walk.AddTransition(run).AddCondition(AnimatorConditionMode.Greater, Speed, 3f).Over(Blend);
        idle.AddTransition(drawn).AddCondition(AnimatorConditionMode.If, Armed).Over(Blend);
        idle.AddTransition(holster).AddCondition(AnimatorConditionMode.Equals, Weapon, 2f).Over(Blend);
        layer.AddAnyStateTransition(jump).AddCondition(AnimatorConditionMode.If, JumpTrigger).Over(0f);
        jump.AddTransition(idle).AtExitTime(1f).Over(0f);

        var arms = controller.AddLayer("Arms", 0.25f);
        arms.AddState("Empty", 1f);
        arms.AddState("Aim", 1f);
        return controller;
    }

    /// <summary>One looping state, "Steps", with events, and a state that plays once, "Once", with one at its end.</summary>
    public static AnimatorController WithEvents(float stepSeconds)
    {
        var controller = new AnimatorController("Events");
        var layer = controller.AddLayer("Base");
        layer.AddState("Steps", stepSeconds)
            .AddEvent(0.9f, EventCounter.LateStep)
            .AddEvent(0f, EventCounter.FootDown)
            .AddEvent(0.5f, EventCounter.FootDown);
        layer.AddState("Once", stepSeconds, loop: false).AddEvent(1f, EventCounter.LateStep);
        return controller;
    }
}
