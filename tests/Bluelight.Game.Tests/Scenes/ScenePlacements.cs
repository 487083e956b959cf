using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.Combat.Damage;
using Bluelight.Game.Combat.Gangsters;
using Bluelight.Game.Combat.Powers;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Combat.Sniper;
using Bluelight.Game.Combat.Targets;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Cutscenes;
using Bluelight.Game.Core.Quality;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Frontend;
using Bluelight.Game.Frontend.Sets;
using Bluelight.Game.Guidance;
using Bluelight.Game.Hud;
using Bluelight.Game.Missions;
using Bluelight.Game.Police.Calls;
using Bluelight.Game.Police.Pursuit;
using Bluelight.Game.Police.Radio;
using Bluelight.Game.Police.Station;
using Bluelight.Game.Police.Units;
using Bluelight.Game.Population;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Scenes;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Analytics;
using Bluelight.Game.Services.Consent;
using Bluelight.Game.Services.InSceneAds;
using Bluelight.Game.Services.Rating;
using Bluelight.Game.Services.Unlocks;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.InSceneAds;
using Bluelight.Kits.Paths;
using Bluelight.Kits.Rating;

namespace Bluelight.Game.Tests.Scenes;

/// <summary>What each scene places, as the game's parts put it there: a piece built but left out of its scene shows up here.</summary>
public static class ScenePlacements
{
    public static readonly IReadOnlyDictionary<string, Type[]> ByScene = new Dictionary<string, Type[]>
    {
        [SceneNames.Consent] = [typeof(CMP_Manager)],
        [SceneNames.Starter] =
        [
            typeof(Starter), typeof(PerformanceSettings), typeof(StartupBB), typeof(ZqAdManager), typeof(FirebaseInit), typeof(GadsMeInit),
        ],
        [SceneNames.MainMenu] =
        [
            typeof(MenuController), typeof(MenuScreen), typeof(CharacterSelection), typeof(WeaponSelection), typeof(SpawnPointSelection),
            typeof(SettingsDialog), typeof(RewardPanel), typeof(BlackBlend), typeof(PlayerEarning), typeof(ExitDialog),
            typeof(ItemUnlockerOnRewarded), typeof(WeaponBox), typeof(BackScreen), typeof(MenuCameraLerping), typeof(CarRotation),
            typeof(GeneralAudioManager), typeof(RatingManager), typeof(RatingPrompt), typeof(ShowCenterTopBanner), typeof(ScaleAnimation),
        ],
        [SceneNames.PoliceStation] = [typeof(PoliceStationExit), typeof(PoliceStationCameraCullDistance), typeof(SimpleVolumePanel)],
        [SceneNames.ZqWheelGame] = [typeof(SpinWheel), typeof(SpinWheelRewardPanel), typeof(AlphaFader)],
        [GameScenes.TestTrack] = [typeof(RigidObject), typeof(CarImpactHandler), typeof(FPSDisplay)],
        [GameScenes.Yard] =
        [
            typeof(TessikController), typeof(CopMeter), typeof(CityEffects), typeof(HudHoldButton), typeof(MAudioManager),
            typeof(HitBehvaior), typeof(HitReactionWiring), typeof(CombatHitCollider), typeof(BulletTrail), typeof(MEnemyAI),
            typeof(GangsterSight), typeof(GangsterWiring), typeof(DeadEnemyAnimator), typeof(MTargetEnemeyAI), typeof(MEnemyFOV),
            typeof(EnemyHitBehvaior), typeof(WaypointGroup), typeof(VehicleWreck), typeof(CarDriveSource),
            typeof(DeadPlayerAnimator), typeof(SpecialPowers), typeof(SniperScope), typeof(MSniperRifle),
        ],
        [SceneNames.MainPlay] =
        [
            // The hub and its owners, the HUD and its menu.
            typeof(TessikController), typeof(MissionOutcomes), typeof(CopMeter), typeof(CityEffects), typeof(CityPools), typeof(MTimer),
            typeof(CityGuidance), typeof(GameplayPerformance), typeof(LookSensitivity), typeof(HudPointer), typeof(HudHoldButton),
            typeof(PlayerWeaponSwitch), typeof(PlayerEarning), typeof(CityPauseMenu), typeof(SettingsDialog),
            typeof(MAudioManager), typeof(GeneralAudioManager), typeof(MFootSteps),
            // Ads and unlocks.
            typeof(ShowInterOnEnable), typeof(ShowBigBanner), typeof(MAdDialog), typeof(InventorySystem), typeof(WatchInventoryAd),
            typeof(CityWeaponLocks), typeof(RewardPanel), typeof(InSceneAdPlacement), typeof(GadsMeEnableClick),
            // Traffic, walkers, their drivers and what cars do to them.
            typeof(MTSTrafficSpawner), typeof(PedestrianController), typeof(PedestrianDeath), typeof(TrafficDriverSeat),
            typeof(MTrafficDriver), typeof(MBikeTrafficDriver), typeof(TrafficBikerAnimation), typeof(TrafficCarBrake),
            typeof(CarColor), typeof(BikeColor), typeof(BikeHit), typeof(CarImpactHandler), typeof(CarDriveSource), typeof(BoatDriveSource),
            // The fights: the officer's death, powers and scope, the walkers' and drivers' reactions, vehicles that wreck.
            typeof(DeadPlayerAnimator), typeof(SpecialPowers), typeof(SniperScope), typeof(MSniperRifle), typeof(HitBehvaior),
            typeof(CarDriverBehvaior), typeof(HitReactionWiring), typeof(CombatHitCollider), typeof(VehicleWreck),
            // The police: the pursuit (off until a crime) and what starts it, busting, the officers waiting in their pool,
            // the radio, the quest calls (chases and wave fights) and the station's way in.
            typeof(MPoliceController), typeof(PoliceSpawnPoints), typeof(CrimeWatch), typeof(BustedBar), typeof(BustedPanel),
            typeof(PoliceEsacpeAreaAnimation), typeof(MPoliceMan), typeof(PoliceRadio), typeof(GameLevelCallManager),
            typeof(GameLevelCallHandler), typeof(CarChaseQuest), typeof(ShootingLevelHandler), typeof(PoliceStationEnter),
            // A first visit's opening film, and the intro mission it leads to with its pointers and closing shot.
            typeof(CutsceneManager), typeof(DisableEnableCamera), typeof(MyCamEnabler), typeof(EnableIntro), typeof(EndCutScene),
            typeof(CityOpening), typeof(StarterMission), typeof(DestroyIndicator), typeof(MissionCompleteTrigger), typeof(MObjectiveCamera),
        ],
    };

    public static TheoryData<string> Scenes => new(ByScene.Keys);
}
