using System.Collections;

namespace Bluelight.Game.Core.Cutscenes;

/// <summary>Turns on <see cref="cameraObject"/> two real seconds after its own activation, paused or not.</summary>
public sealed class MyCamEnabler : Behaviour
{
    public const float Delay = 2f;

    public GameObject? cameraObject;

    protected override void OnEnable() => StartCoroutine(EnableLater());

    IEnumerator EnableLater()
    {
        yield return new WaitForSecondsRealtime(Delay);
        Visibility.Show(cameraObject, true);
    }
}
