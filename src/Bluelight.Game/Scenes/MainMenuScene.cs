using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Frontend;
using Bluelight.Game.Promotion;

namespace Bluelight.Game.Scenes;

/// <summary>
/// The front end as a showroom: the main panel, then the officers, the weapon store and the map of
/// spawn points, each screen handing over to the next through the black fade, over the 3D set.
/// </summary>
public sealed class MainMenuScene : ISceneBuilder
{
    public const string ControllerName = "MenuController";

    /// <summary>What the reward panel pays for a completed ad.</summary>
    public const int RewardCoins = 1000;

    public IEnumerable<float> Build(Scene scene)
    {
        var hub = new GameObject(ControllerName);
        var controller = hub.AddComponent<MenuController>();
        var voice = hub.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        controller.buttonAudioSource = voice;
        controller.nextButtonClip = SoundLibrary.Get(SoundId.UiClick);
        controller.backButtonClip = SoundLibrary.Get(SoundId.UiClick, SoundLibrary.Variants(SoundId.UiClick).Count - 1);
        controller.characterChangeClip = SoundLibrary.Get(SoundId.Beep);
        controller.gunChangeClip = SoundLibrary.Get(SoundId.Reload);
        controller.rewardClip = SoundLibrary.Get(SoundId.Reward);
        controller.dialogClip = SoundLibrary.Get(SoundId.Dialog);
        yield return 0.1f;

        var set = ShowroomSet.Build();
        yield return 0.5f;

        var exit = MenuDialogs.Exit();
        var main = MainPanelPrefab.Build(exit.gameObject);
        main.openSettings = SettingsDialogPrefab.Build(MenuLayers.Dialogs).Open;
        MoreAppsPrefab.Build(main);
        var characters = CharacterScreenPrefab.Build(set);
        var weapons = WeaponScreenPrefab.Build(set, characters);
        characters.menuPanel = main.gameObject;
        characters.weaponSelectionPanel = weapons.gameObject;
        main.cS = characters;
        yield return 0.7f;

        SpawnScreenPrefab.Build(CityLayout.Default, weapons, set);
        var earning = MenuDialogs.Coins();
        var reward = MenuDialogs.Reward(RewardCoins);
        reward.earning = earning;
        MenuDialogs.Fade();

        controller.characterSelection = characters;
        controller.weaponSelection = weapons;
        controller.rewardPanel = reward.gameObject;

        // The main panel shows the officer last chosen, standing on the set.
        set.Officers[SelectionIndex.OrFirst(PlayerSettings.Current.Officer.Index, set.Officers.Count)].SetActive(true);
        yield return 1f;
    }
}
