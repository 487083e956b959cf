namespace Bluelight.Game.Audio.Sounds;

/// <summary>Every sound the game makes; some come in several variants.</summary>
public enum SoundId
{
    Siren,
    Horn,
    EngineLoop,
    Pistol,
    Rifle,
    Reload,
    Explosion,
    Crash,
    CarDoorOpen,
    CarDoorClose,
    UiClick,
    Dialog,
    Reward,
    Beep,
    MaleHurt,
    MaleDie,
    FemaleHurt,
    FemaleDie,
    Wasted,
    Footstep,
    Barrier,
    MissionComplete,
    ObjectCollect,
    Cheat,
    ExitCarFriction,
    SpeedReward,
}
