using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>
/// Gets the character in and out of an <see cref="IDrivable"/>: in, it is parented to the seat (and
/// hidden for an enclosed cab), its body leaves the physics world and its controller is switched
/// to driving; out, it stands at the vehicle's exit point on foot again.
/// </summary>
public sealed class DriveAbility : CharacterAbility
{
    readonly List<GameObject> hidden = [];
    ThirdPersonController? found;

    public IDrivable? Vehicle { get; private set; }

    public override bool IsActive => Vehicle is not null;

    // Looked up when needed: the rig may add the controller after this.
    ThirdPersonController? controller => found ??= GetComponent<ThirdPersonController>();

    /// <summary>False when already driving, dead, or the vehicle is taken.</summary>
    public bool EnterVehicle(IDrivable vehicle)
    {
        if (Vehicle is not null || vehicle.IsOccupied || controller?.IsDead == true)
            return false;
        GetComponent<CharacterAbilities>()?.StopAll();
        Vehicle = vehicle;
        if (controller is not null)
            controller.driving = true;
        transform.SetParent(vehicle.Seat, false);
        transform.localPosition = System.Numerics.Vector3.Zero;
        transform.localRotation = System.Numerics.Quaternion.Identity;
        if (vehicle.HidesDriver)
            Hide();
        vehicle.OnDriverEntered(this);
        return true;
    }

    /// <summary>Out at the exit point, facing the way the vehicle does; false when not driving.</summary>
    public bool ExitVehicle()
    {
        if (Vehicle is not { } vehicle)
            return false;
        Vehicle = null;
        var heading = vehicle.Seat.forward;
        heading.Y = 0f;
        transform.SetParent(null);
        transform.SetPositionAndRotation(vehicle.ExitPoint, Transform.LookRotation(heading, System.Numerics.Vector3.UnitY));
        Show();
        if (controller is not null)
            controller.driving = false;
        vehicle.OnDriverExited(this);
        return true;
    }

    public override void Stop() => ExitVehicle();

    // The pieces drawn under the character go; the character itself stays active to keep its state.
    void Hide()
    {
        hidden.Clear();
        foreach (var child in transform.Children)
            if (child.gameObject.activeSelf)
                hidden.Add(child.gameObject);
        foreach (var piece in hidden)
            piece.SetActive(false);
    }

    void Show()
    {
        foreach (var piece in hidden)
            if (piece.Exists())
                piece.SetActive(true);
        hidden.Clear();
    }
}
