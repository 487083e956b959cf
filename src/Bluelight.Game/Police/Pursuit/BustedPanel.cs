using Bluelight.Game.Core;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Police.Pursuit;

/// <summary>
/// The panel of a pursuit that caught the player: it freezes the city; CONTINUE gets the officer
/// out of the vehicle, ends the pursuit and lets the city run on. A full busted bar with no pursuit
/// on (a mission's chase) is not the police's business.
/// </summary>
public sealed class BustedPanel : Behaviour
{
    public MPoliceController? pursuit;

    bool pointerWasLocked;

    public bool isShown => gameObject.activeSelf;

    public void Show()
    {
        if (pursuit is not { isPursuing: true })
            return;
        Time.timeScale = 0f;
        pointerWasLocked = Input.cursorLocked;
        Input.cursorLocked = false;
        gameObject.SetActive(true);
    }

    /// <summary>The CONTINUE button.</summary>
    public void Continue()
    {
        gameObject.SetActive(false);
        Input.cursorLocked = pointerWasLocked;
        SceneFlow.ResumePlay();
        DriveSource.current?.m_Character?.GetComponent<DriveAbility>()?.ExitVehicle();
        if (pursuit.Exists())
            pursuit.gameObject.SetActive(false);
    }
}
