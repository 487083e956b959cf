using System.Collections;
using Bluelight.Game.City;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Police.Units;

/// <summary>
/// The HUD's siren switch while the player drives their own police car. Each press turns the siren
/// (lights and wail) and the switch's highlight off or on, in turn: the first press after getting
/// in silences it, since getting in sets it going. In any other vehicle the switch is not shown.
/// </summary>
public sealed class SirenSwitch : Behaviour
{
    public PoliceSiren? siren;
    public GameObject? highlight;
    public int num;

    /// <summary>The button itself, shown only in a car it can switch.</summary>
    public GameObject? face;

    // The driving controls come up as the player takes the car's mode; the car is followed a moment after.
    protected override void OnEnable()
    {
        num = 0;
        siren = null;
        Show(face, false);
        Show(highlight, false);
        StartCoroutine(FindTheCar());
    }

    IEnumerator FindTheCar()
    {
        yield return null;
        var car = TessikController.manager?.CurrentMode.followTarget;
        siren = car.Exists() && car.GetComponent<MyPoliceCar>() is { ispolice: true } ? car.GetComponent<PoliceSiren>() : null;
        Show(face, siren is not null);
        Show(highlight, siren is not null);
    }

    public void Toggle()
    {
        var was = num != 0;
        num = was ? 0 : 1;
        siren?.ActiveSiren(was);
        Show(highlight, was);
    }

    static void Show(GameObject? target, bool shown)
    {
        if (target.Exists() && target.activeSelf != shown)
            target.SetActive(shown);
    }
}
