using System.Collections;
using Bluelight.Engine.Physics;
using Bluelight.Game.City.Modes;

namespace Bluelight.Game.Vehicles.Train;

/// <summary>
/// The passenger train on the rail loop. On its own it runs at <see cref="CruiseSpeed"/>, brakes to a
/// stand at each station and sets off again <see cref="StationWait"/> seconds after it began to
/// stop, and sounds its horn now and then. Only near the player is it moved every frame; farther
/// than <see cref="NearDistance"/> it skips <see cref="FarJump"/> metres along the loop every few
/// seconds, which keeps every car on the track. The player drives it forward and back through its
/// drive source; once they have left it well behind it resumes its schedule.
/// </summary>
public sealed class ZqTrain : Behaviour
{
    public const float CruiseSpeed = 10f;
    public const float NearDistance = 300f;
    public const float FarJump = 30f;
    public const float StationWait = 30f;
    public const float MinRollingPitch = 0.7f;
    public const float MaxRollingPitch = 1.3f;
    const int HornOdds = 30;
    const int HornNumber = 9;

    public TrainTrack? m_Path;

    /// <summary>The lead car's middle, in metres along the loop.</summary>
    public float m_Position;

    /// <summary>Metres a second along the loop; negative while the player backs up.</summary>
    public float m_Speed = CruiseSpeed;

    /// <summary>The cars, lead car first.</summary>
    public List<Transform> boggies = [];

    /// <summary>From one car's middle to the next.</summary>
    public float dist = 16.5f;

    /// <summary>From a car's front bogie to its rear one.</summary>
    public float bogieSpacing = 10.8f;
    public AudioSource? trainHorn;
    public AudioSource? trainMovingAudio;
    public float pitchMultiplier = 1.5f;

    /// <summary>Seconds between the low-rate looks (horn, distance, far jump).</summary>
    public float wait_ = 3f;
    public bool isClosedToPlayer;
    public bool hornPlayed;
    public float distanceAP;
    public bool stopAtStation;
    public bool isControllByPlayer;

    /// <summary>Where along the loop the lead car begins to stop for each station.</summary>
    public List<float> stationStops = [];

    readonly List<Rigidbody?> bodies = [];
    Coroutine? lowRate;

    protected override void Start()
    {
        foreach (var car in boggies)
            bodies.Add(car.GetComponent<Rigidbody>());
        SetCartPosition(teleport: true);
        lowRate = StartCoroutine(LowRate());
    }

    /// <summary>Each car on the track behind the one before it.</summary>
    public void SetCartPosition(bool teleport = false)
    {
        if (m_Path is null)
            return;
        for (var i = 0; i < boggies.Count; i++)
        {
            var (position, rotation) = m_Path.CarPose(m_Position - dist * i, bogieSpacing);
            if (!teleport && i < bodies.Count && bodies[i] is { isKinematic: true } body)
            {
                body.MovePosition(position);
                body.MoveRotation(rotation);
            }
            else
                boggies[i].SetPositionAndRotation(position, rotation);
        }
    }

    protected override void Update()
    {
        if (!isClosedToPlayer || m_Path is null)
            return;
        var dt = Time.deltaTime;
        if (isControllByPlayer)
        {
            // Forward and back ease the speed up to ±10; off the control it eases back to a stand.
            var control = Input.GetAxis(InputBindings.Vertical);
            var target = control > 0f ? CruiseSpeed : control < 0f ? -CruiseSpeed : 0f;
            m_Speed = MoveTowards(m_Speed, target, dt);
            distanceAP = m_Position + m_Speed * dt;
            if (trainMovingAudio is not null)
                trainMovingAudio.pitch = Math.Clamp(MathF.Abs(m_Speed) / CruiseSpeed * pitchMultiplier, MinRollingPitch, MaxRollingPitch);
        }
        else
        {
            distanceAP = m_Position + m_Speed * dt;
            if (stopAtStation)
                m_Speed = MathF.Max(m_Speed - dt, 0f);
            else if (ReachesStation(m_Position, distanceAP))
                ArriveAtStation();
        }
        m_Position = m_Path.Standardise(distanceAP);
        SetCartPosition();
    }

    bool ReachesStation(float from, float to)
    {
        if (m_Path is null || to <= from)
            return false;
        foreach (var stop in stationStops)
        {
            // The stop point as the first one at or after where the train was.
            var ahead = from + m_Path.Standardise(stop - from);
            if (ahead <= to)
                return true;
        }
        return false;
    }

    /// <summary>The horn, the rolling sound off, braking to a stand, and off again 30 s later.</summary>
    public void ArriveAtStation()
    {
        if (isControllByPlayer)
            return;
        PlayTrainHorn();
        trainMovingAudio?.Stop();
        stopAtStation = true;
        CancelInvoke(nameof(MoveAgain));
        Invoke(nameof(MoveAgain), StationWait);
    }

    /// <summary>The train runs on its own again at cruising speed.</summary>
    public void MoveAgain()
    {
        stopAtStation = false;
        isControllByPlayer = false;
        m_Speed = CruiseSpeed;
        if (trainMovingAudio is not null)
        {
            trainMovingAudio.pitch = 1f;
            trainMovingAudio.Play();
        }
        lowRate ??= StartCoroutine(LowRate());
    }

    /// <summary>The player drives: no restart pending, no jumps.</summary>
    public void MoveByPlayer()
    {
        CancelInvoke(nameof(MoveAgain));
        isControllByPlayer = true;
        stopAtStation = false;
        isClosedToPlayer = true;
        trainMovingAudio?.Play();
        if (lowRate is not null)
            StopCoroutine(lowRate);
        lowRate = null;
    }

    public void PlayTrainHorn() => trainHorn?.Play();

    IEnumerator LowRate()
    {
        var wait = new WaitForSeconds(wait_);
        while (true)
        {
            yield return wait;
            if (!hornPlayed && GameRandom.Main.Range(0, HornOdds) == HornNumber && trainHorn is { isPlaying: false })
            {
                trainHorn.Play();
                hornPlayed = true;
            }
            isClosedToPlayer = PlayerIsNear();
            if (isClosedToPlayer || m_Path is null)
                continue;
            distanceAP = m_Position + FarJump + m_Speed * Time.deltaTime;
            m_Position = m_Path.Standardise(distanceAP);
            SetCartPosition(teleport: true);
        }
    }

    bool PlayerIsNear()
    {
        if (PlayerModeHosts.Current?.Player is not { } player || !player.Exists() || boggies.Count == 0)
            return false;
        return System.Numerics.Vector3.DistanceSquared(player.transform.position, boggies[0].position) < NearDistance * NearDistance;
    }

    static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
