using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>
/// The driver of a car the player took (<see cref="LeaveVehicle"/>): it cries out, gets out beside the car, and
/// <see cref="ActivationDelay"/> seconds later (in <see cref="ActiveBehavior"/>) stands solid and
/// flees or draws a pistol. Left far behind it goes back to the drivers' pool for its next car.
/// </summary>
public sealed class CarDriverBehvaior : HitReaction, IVehicleLeaver
{
    public const float ActivationDelay = 3f;
    const float StepOut = 1.3f;

    /// <summary>The reaction's logic runs only once this is set.</summary>
    public bool isActive;

    Vector3 exitHeading;

    protected override int RandomKinds => 2;

    protected override bool Running => isActive;

    protected override int CowerOdds => 6;

    protected override int CowerDraw => 2;

    protected override void Begin()
    {
        isActive = false;
        exitHeading = Vector3.Zero;
        PlayHitAudioSource();
        if (anim is not null)
            anim.enabled = true;
        if (GetComponent<RigPoser>() is { } poser)
            poser.enabled = true;
        anim?.SetBool(CharacterParameters.Driving, false);
        GetOut();
        Invoke(nameof(ActiveBehavior), ActivationDelay);
    }

    // Off the seat to the car's left, on the ground, facing away from it.
    void GetOut()
    {
        var vehicle = LeavingDriver.VehicleOf(transform);
        transform.SetParent(null);
        if (vehicle is null)
            return;
        var side = -vehicle.right;
        side.Y = 0f;
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
        var at = transform.position + side * StepOut;
        at.Y = vehicle.position.Y;
        transform.SetPositionAndRotation(at, Transform.LookRotation(side, Vector3.UnitY));
        exitHeading = side;
    }

    // Getting out carries it away from the car until the reaction takes over.
    protected override void Update()
    {
        if (isActive)
        {
            base.Update();
            return;
        }
        transform.position += exitHeading * (WalkSpeed * Time.deltaTime);
        anim?.SetFloat(CharacterParameters.Speed, exitHeading.LengthSquared() > 0f ? WalkSpeed : 0f);
    }

    /// <summary>
    /// Put out of its vehicle: a car's driver reacts to the player, when there is one; a rider
    /// thrown off a bike, or anyone with nobody to react to, gets up and walks away.
    /// </summary>
    public void LeaveVehicle(Transform vehicle)
    {
        var walker = GetComponent<LeavingDriver>();
        if (CombatScene.Player is not null && walker is not MBikeTrafficDriver)
            enabled = true;
        else if (walker is not null)
            walker.enabled = true;
    }

    /// <summary>The second stage of the start: solid again, the kind drawn and set up, the agent on.</summary>
    public void ActiveBehavior()
    {
        if (!isActiveAndEnabled)
            return;
        if (GetComponent<CapsuleCollider>() is { } capsule)
            capsule.enabled = true;
        if (GetComponent<Rigidbody>() is { } body)
            body.enabled = true;
        base.Begin();
        isActive = true;
    }

    protected override void End()
    {
        isActive = false;
        CancelInvoke(nameof(ActiveBehavior));
    }

    protected override void LeftFarBehind() => BackToPool();

    protected override void Despawn() => BackToPool();

    void BackToPool()
    {
        enabled = false;
        if (GetComponent<LeavingDriver>() is { } driver)
            driver.DisableMe();
        else
            gameObject.SetActive(false);
    }

    public override void PlayDieAudioSource()
    {
        base.PlayDieAudioSource();
        PlayerBlame.PersonKilled(CombatScene.ByPlayer(GetComponent<Health>()));
    }
}
