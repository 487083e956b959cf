using Bluelight.Engine.Animation;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Vehicles;

/// <summary>Seats the city's <c>CarDrive</c> figure: it gets an animator held in the driving pose, once, when the city starts.</summary>
public sealed class DriverFigurePose : Behaviour
{
    protected override void Start()
    {
        if (PlayerModeHosts.Current?.DriverFigure is not { } figure || !figure.Exists() || figure.GetComponent<Animator>() is not null)
            return;
        var animator = figure.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterAnimatorController.Create(CharacterTuning.Default);
        animator.SetBool(CharacterParameters.Driving, true);
        figure.AddComponent<RigPoser>().animator = animator;
    }
}
