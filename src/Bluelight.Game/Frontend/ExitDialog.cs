using Bluelight.Game.Core;

namespace Bluelight.Game.Frontend;

/// <summary>The quit question: opening it plays the dialog sound; no closes it, yes quits.</summary>
public sealed class ExitDialog : Behaviour
{
    protected override void OnEnable() => MenuController.Instance?.OpenDialogAudio();

    public void NoButton()
    {
        MenuController.Instance?.NextButtonAudio();
        gameObject.SetActive(false);
    }

    public void YesButton() => SceneFlow.QuitGame();
}
