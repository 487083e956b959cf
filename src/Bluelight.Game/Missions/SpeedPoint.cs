using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Hud;

namespace Bluelight.Game.Missions;

/// <summary>
/// A speed checkpoint in the streets: passing it faster than its target (drawn once, 60 to 119 km/h,
/// when it comes on) pays twice the target in coins and shows the speed popup; slower shows what
/// was needed. Once taken it is gone for half a minute.
/// </summary>
public sealed class SpeedPoint : Behaviour
{
    public const int MinimumTarget = 60;
    public const int TargetLimit = 120;
    public const float MetresPerSecondToKmh = 3.6f;
    public const float RearmSeconds = 30f;
    public const float SlowMessageSeconds = 5f;

    static readonly string[] passingTags = [MissionGiver.PlayerTag, Vehicles.VehicleTags.CarPlayer, Vehicles.VehicleTags.PolicePlayer];

    public float speedToCapture = 100f;

    /// <summary>The point's look, hidden while it waits to come back.</summary>
    public GameObject? sp;
    public Collider? col;

    protected override void OnEnable() => speedToCapture = GameRandom.Main.Range(MinimumTarget, TargetLimit);

    protected override void OnTriggerEnter(Collider other)
    {
        if (Array.IndexOf(passingTags, other.gameObject.tag) < 0 || other.attachedRigidbody is not { } body)
            return;
        var speed = body.velocity.Length() * MetresPerSecondToKmh;
        if (speed > speedToCapture)
            Pay(speed);
        else
            MessageDialog.Instance?.ShowMessage(SlowMessage(speed, speedToCapture), SlowMessageSeconds);
    }

    /// <summary>"SPEED IS LOW", the whole km/h, "REQUIRED SPEED" and the target; the numbers in red and green, so a bare tag never shows as text.</summary>
    public static string SlowMessage(float speed, float target) =>
        "SPEED IS LOW <color=red>" + (int)speed + "</color>, REQUIRED SPEED <color=green>" + target + "</color>";

    void Pay(float speed)
    {
        var session = MGameManager.Instance;
        session.speedReward = 2 * (int)speedToCapture;
        ProfileKeys.Coins.Set(ProfileKeys.ReadCoins() + session.speedReward);
        PlayerEarning.Instance?.UpdateEarning();
        session.checkPointSpeed = (int)speed;
        var popup = TessikController.manager?.speedReward;
        if (popup.Exists())
        {
            // Shown again from the start when a second point is taken while it is up.
            popup.SetActive(false);
            popup.SetActive(true);
        }
        Visibility.Show(sp, false);
        if (col is not null)
            col.enabled = false;
        Invoke(nameof(Show), RearmSeconds);
    }

    public void Show()
    {
        Visibility.Show(sp, true);
        if (col is not null)
            col.enabled = true;
    }
}
