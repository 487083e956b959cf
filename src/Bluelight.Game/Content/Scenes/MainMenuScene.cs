/*
 * Builds the menu card and a hidden exit dialog above it, whose visibility the EXIT and NO buttons
 * switch. The work happens during the call to Build, not while its result is enumerated.
 */
using Bluelight.Game.Content.Ui;
using Bluelight.Game.Core;

namespace Bluelight.Game.Content.Scenes;

/// <summary>The front end, for now a start button and the exit dialog.</summary>
public sealed class MainMenuScene : ISceneBuilder
{
    public IEnumerable<float> Build(Scene scene)
    {
        var screen = new PlaceholderScreen(SceneNames.MainMenu, "Choose your officer, your weapon and where to start");
        screen.AddButton("StartGameButton", "START GAME", SceneFlow.StartGame);
        // Order 10 puts the dialog above the menu, which uses the default 0.
        var exitDialog = new PlaceholderScreen("Exit", "Do you really want to leave?", sortingOrder: 10, overlay: true);
        exitDialog.AddButton("ExitYesButton", "YES", SceneFlow.QuitGame);
        exitDialog.AddButton("ExitNoButton", "NO", () => exitDialog.Root.gameObject.SetActive(false));
        exitDialog.CloseOnBack();
        // Hidden until EXIT shows it again; it is built once and reused.
        exitDialog.Root.gameObject.SetActive(false);
        screen.AddButton("ExitButton", "EXIT", () => exitDialog.Root.gameObject.SetActive(true));
        return [];
    }
}
