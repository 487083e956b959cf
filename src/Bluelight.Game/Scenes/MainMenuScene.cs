using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Frontend;
using Bluelight.Game.Promotion;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Rating;

namespace Bluelight.Game.Scenes;

/// <summary>
/// The front end as a showroom: the main panel, then the officers, the weapon store and the map of
/// spawn points, each screen handing over to the next through the black fade, over the 3D set.
/// </summary>
public sealed class MainMenuScene : ISceneBuilder
{
    public const string ControllerName = "MenuController";
    public const string RatingCanvasName = "RatingCanvas";

    // Under the main panel's last row of buttons, above EXIT.
    static readonly Vector2 nativeAdAt = new(MenuLook.Margin, 556f);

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
        // The settings dialog's and the unlocks' own sounds.
        GeneralAudioManagerPrefab.Build();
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

        // The main panel keeps the small banner up; the rating prompt comes on its start count.
        main.gameObject.AddComponent<ShowCenterTopBanner>();
        NativeAdPanelPrefab.Build(main.transform).GetComponent<RectTransform>()!.Place(Vector2.Zero, NativeAdPanelPrefab.Size, nativeAdAt);
        RatingManager.Create(MenuWidgets.Screen(RatingCanvasName, MenuLayers.Dialogs + 1).transform);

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
