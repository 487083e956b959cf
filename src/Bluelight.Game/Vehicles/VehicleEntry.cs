using Bluelight.Engine.UI;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// F (or the ENTER button) at a vehicle's door gets the officer in; F (or EXIT) gets them out again.
/// On foot the city's action button shows while a door is within reach; driving, it reads EXIT.
/// </summary>
public sealed class VehicleEntry : Behaviour
{
    public const string EnterCaption = "ENTER  (F)";
    public const string ExitCaption = "EXIT  (F)";

    DriveAbility? ability;
    GameObject? abilityOwner;
    Label? caption;
    GameObject? captionOwner;

    protected override void Update()
    {
        if (PlayerModeHosts.Current is not { } host || host.Player is not { } player || !player.Exists())
            return;
        if (abilityOwner != player)
        {
            abilityOwner = player;
            ability = player.GetComponent<DriveAbility>();
        }
        if (ability is null)
            return;
        var pressed = Input.GetButtonDown(InputBindings.Interact);
        if (ability.Vehicle is DriveSource)
        {
            Caption(host, ExitCaption);
            if (pressed)
                ability.ExitVehicle();
            return;
        }
        var near = DriveSource.NearestDoor(player.transform.position);
        if (host.ActionButton is { } button && button.Exists() && button.activeSelf != (near is not null))
            button.SetActive(near is not null);
        if (near is null)
            return;
        Caption(host, EnterCaption);
        if (pressed)
            ability.EnterVehicle(near);
    }

    void Caption(IPlayerModeHost host, string text)
    {
        if (host.ActionButton is not { } button)
            return;
        if (captionOwner != button)
        {
            captionOwner = button;
            // The HUD may be hidden (a mission briefing) the first time the caption changes.
            caption = button.GetComponentInChildren<Label>(includeInactive: true);
        }
        if (caption is not null && caption.text != text)
            caption.text = text;
    }
}
