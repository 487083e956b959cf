using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.City.Modes;

namespace Bluelight.Game.City;

/// <summary>
/// What the city shows when things break or burst: wrecks left where vehicles die (kept in their
/// holders), the rocket's flash and hit, broken lamps, the hydrant's water, and the mission's
/// fade to black and back. One per city scene, on the hub.
/// </summary>
public sealed class CityEffects : Behaviour
{
    public const float WreckCopPenalty = -0.015f;
    const float DefaultBlendSpeed = 2f;
    const float DefaultBlendDelay = 2f;
    const float BlendOutSeconds = 2f;
    const float BlendHideSeconds = 4.1f;

    static readonly RuntimeSlot<CityEffects?> slot = new();

    /// <summary>The effects of the loaded city.</summary>
    public static CityEffects? Instance { get => slot.Value; private set => slot.Value = value; }

    public Image? blendImage;

    public GameObject? destructiveCar;
    public GameObject? destructiveBike;
    public GameObject? destructiveHeli;
    public GameObject? destructivePlane;
    public GameObject? destructiveTank;
    public GameObject? destructiveCarHolder;
    public GameObject? destructiveBikeHolder;
    public GameObject? destructiveHeliHolder;
    public GameObject? destructivePlaneHolder;
    public GameObject? destructiveTankHolder;

    public GameObject? redRocket;
    public GameObject? redRocketHit;
    public GameObject? redRocketMuzzle;
    public GameObject? redRocketObjectPool;
    public GameObject? redRocketHitPool;
    public GameObject? redRocketMuzzlePool;
    public Transform? firePoint;
    public Transform? fireRotation;
    public Transform? originalFireRotation;
    public GameObject? enemyIndicator;
    public GameObject? hitEffect;
    public AudioSource? hitFXAudioSource;

    /// <summary>What a lamp a car knocked over becomes, and the pool those wait in.</summary>
    public GameObject? brokenLight;
    public GameObject? streetLightPool;
    public GameObject? buoyDestroyed;
    public GameObject? hydrantWaterStream;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void MissionBlendAnimation() => MissionBlendAnimation(DefaultBlendSpeed, DefaultBlendDelay);

    /// <summary>Fades the screen to black over <paramref name="speed"/> s and back over 2 s from <paramref name="delay"/> s.</summary>
    public void MissionBlendAnimation(float speed, float delay)
    {
        if (blendImage is null)
            return;
        blendImage.gameObject.SetActive(true);
        Tween.Kill(blendImage);
        Tween.Fade(blendImage, 1f, speed);
        Tween.Fade(blendImage, 0f, BlendOutSeconds).SetDelay(delay);
        CancelInvoke(nameof(HideBlendImage));
        Invoke(nameof(HideBlendImage), BlendHideSeconds);
    }

    void HideBlendImage()
    {
        if (blendImage.Exists())
            blendImage.gameObject.SetActive(false);
    }

    /// <summary>A car's wreck where it died; wrecking a car costs the cop meter.</summary>
    public void InitDestructiveCar(Transform pos) => InitDestructiveCar(pos, byPlayer: true);

    /// <summary>A car's wreck where it died; it costs the cop meter only when the player wrecked it.</summary>
    public void InitDestructiveCar(Transform pos, bool byPlayer) =>
        CostlyWreck(destructiveCarHolder, destructiveCar, pos, byPlayer);

    public void InitDestructiveBike(Transform pos) =>
        CityPool.TakeInPlace(destructiveBikeHolder, destructiveBike, pos.position, pos.rotation);

    public void InitDestructiveHeli(Transform pos) =>
        CityPool.TakeInPlace(destructiveHeliHolder, destructiveHeli, pos.position, pos.rotation);

    public void InitDestructivePlane(Transform pos) =>
        CityPool.TakeInPlace(destructivePlaneHolder, destructivePlane, pos.position, pos.rotation);

    /// <summary>A tank's wreck where it died; like a car's, it costs the cop meter only when the player wrecked it.</summary>
    public void InitDestructiveTank(Transform pos, bool byPlayer) =>
        CostlyWreck(destructiveTankHolder, destructiveTank, pos, byPlayer);

    void CostlyWreck(GameObject? holder, GameObject? template, Transform pos, bool byPlayer)
    {
        CityPool.TakeInPlace(holder, template, pos.position, pos.rotation);
        if (byPlayer)
            CopMeter.Instance?.UpdateCopBar(WreckCopPenalty);
    }

    public void InitRedRocketMuzzle(Vector3 pos, Quaternion rot) =>
        CityPool.Take(redRocketMuzzlePool, redRocketMuzzle, pos, rot);

    /// <summary>The hit effect faces by the helicopter camera's forward read as Euler degrees, whatever the hit's own rotation.</summary>
    public void InitRedRocketHit(Vector3 pos, Quaternion rot)
    {
        var heliCamera = PlayerModeHosts.Current?.Modes[PlayerMode.Hover].cameraObject;
        var forward = heliCamera.Exists() ? heliCamera.transform.forward : Vector3.UnitZ;
        CityPool.Take(redRocketHitPool, redRocketHit, pos, EulerAngles.ToQuaternion(forward));
        hitFXAudioSource?.Play();
    }
}
