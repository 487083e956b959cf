using System.Collections;

namespace Bluelight.Game.Core.Utilities;

/// <summary>Turns on <see cref="MyCamobj"/> two real seconds after its own activation, paused or not.</summary>
public sealed class MyCamEnabler : Behaviour
{
    public const float Delay = 2f;

    public GameObject? MyCamobj;

    protected override void OnEnable() => StartCoroutine(EnableLater());

    IEnumerator EnableLater()
    {
        yield return new WaitForSecondsRealtime(Delay);
        Visibility.Show(MyCamobj, true);
    }
}
