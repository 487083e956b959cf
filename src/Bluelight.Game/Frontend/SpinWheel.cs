using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Analytics;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The prize wheel laid over the game. While it is up the game behind stands still and is silent;
/// a tap spins the wheel once, it slows at a constant rate in real time, and the sector under the
/// pointer when it stops is the prize. Closing shows an interstitial unless a rewarded ad was
/// watched on this visit.
/// </summary>
public sealed class SpinWheel : Behaviour
{
    public const string OpenedEvent = "SpinWheelScene";
    public const float MinPitch = 0.3f;
    public const float MaxPitch = 5f;

    // A stop on a divider: an extra push in whole degrees per second, upper bound exclusive.
    public const int NudgeMin = 20;
    public const int NudgeMax = 50;

    public float maxSpeed = 1000f;
    public float minSpeed = 200f;
    public float slowdownSpeed = 50f;
    public float currentSpeed;
    public bool spinning;
    public WheelDial? wheel;
    public AudioSource? audioSource;
    public float pitchMultiplier = 1.5f;
    public int reward;
    public bool isMoved;
    public GameObject? spinWheelTapText;
    public GameObject? rewardPanel;
    public bool watchedRewardedAd;
    public bool isRewarded;

    /// <summary>What a tap hits; it takes the menu focus whenever a spin may start, so Enter or pad A spins.</summary>
    public Selectable? spinButton;

    float timeScaleBehind = 1f;
    bool pointerWasLocked;

    protected override void OnEnable()
    {
        AudioListener.volume = 0f;
        // The game behind may already be paused (its menu opened the wheel): it stays so after.
        timeScaleBehind = Time.timeScale;
        Time.timeScale = 0f;
        pointerWasLocked = Input.cursorLocked;
        Input.cursorLocked = false;
        spinning = false;
        isRewarded = false;
        spinButton?.Select();
        FirebaseInit.Instance?.LogEvent(OpenedEvent);
    }

    protected override void OnDisable()
    {
        PlayerSettings.Current.Volume.Restore();
        Time.timeScale = timeScaleBehind;
        Input.cursorLocked = pointerWasLocked;
    }

    /// <summary>A tap on the wheel: one spin per reset; taps while it turns do nothing.</summary>
    public void MoveWheel()
    {
        if (isMoved)
            return;
        spinWheelTapText?.SetActive(false);
        isMoved = true;
        if (spinning)
            return;
        isRewarded = false;
        PlaySpinSound();
        currentSpeed = GameRandom.Main.Range(minSpeed, maxSpeed);
        spinning = true;
    }

    /// <summary>Another spin may start.</summary>
    public void ResetSpinWheel()
    {
        isMoved = false;
        isRewarded = false;
        spinning = false;
        spinWheelTapText?.SetActive(true);
        spinButton?.Select();
    }

    protected override void Update()
    {
        if (!spinning)
            return;
        // The game's clock is stopped behind the wheel.
        var delta = Time.unscaledDeltaTime;
        wheel?.Rotate(currentSpeed * delta);
        currentSpeed -= slowdownSpeed * delta;
        if (audioSource is not null)
            audioSource.pitch = Math.Clamp(currentSpeed / maxSpeed * pitchMultiplier, MinPitch, MaxPitch);
        if (currentSpeed > 0f)
            return;
        currentSpeed = 0f;
        spinning = false;
        OnSpinComplete();
    }

    /// <summary>The wheel stopped: pays the sector under the pointer once, or nudges it off a divider.</summary>
    public void OnSpinComplete()
    {
        audioSource?.Stop();
        if (isRewarded)
            return;
        isRewarded = true;
        var sector = wheel?.layout?.SectorUnderPointer(wheel.angle) ?? -1;
        if (sector >= 0)
        {
            reward = wheel!.layout!.Sectors[sector].Prize;
            rewardPanel?.SetActive(true);
            return;
        }
        isRewarded = false;
        currentSpeed = GameRandom.Main.Range(NudgeMin, NudgeMax);
        spinning = true;
        PlaySpinSound();
    }

    /// <summary>Leaves the wheel; the ad break that hid the world brings it back once the wheel is gone.</summary>
    public void CloseButton()
    {
        if (!watchedRewardedAd)
            ZqAdManager.Instance?.ShowAdmobInterstitial();
        SceneFlow.CloseWheel();
    }

    void PlaySpinSound()
    {
        if (audioSource is null)
            return;
        // The master volume is down for the game behind; the wheel still sounds at the player's volume.
        audioSource.ignoreListenerVolume = true;
        audioSource.volume = PlayerSettings.Current.Volume.Value;
        audioSource.Play();
    }
}
