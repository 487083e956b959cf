using System.Collections;
using Bluelight.Game.Core;
using Bluelight.Game.Missions;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Police.Radio;

/// <summary>
/// The police radio panel (the hub's <c>tessikPolice_Radio</c>): while open the player is in a
/// call, chatter plays clip after clip, and the accept button pulses; it closes itself after
/// <see cref="OpenSeconds"/> (or when an ad break hides it), which sets the radio's timer back to
/// zero. Accepting drops a taxi fare under way and starts the mission of a random giver that still
/// has missions.
/// </summary>
public sealed class PoliceRadio : Behaviour
{
    public const float OpenSeconds = 13f;
    public const float ChatterGap = 1f;

    public AudioSource? audioSource;
    public List<AudioClip> wirelessClip = [];
    public int rand;
    public GameObject? acceptButton;

    /// <summary>The radio's random source; the game's own unless a test puts in one.</summary>
    public GameRandom? random;

    GameRandom Random => random ?? GameRandom.Main;

    protected override void OnEnable()
    {
        MGameManager.Instance.isInCall = true;
        StartCoroutine(Chatter());
        Invoke(nameof(Close), OpenSeconds);
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(Close));
        StopAllCoroutines();
        audioSource?.Stop();
        var session = MGameManager.Instance;
        session.isInCall = false;
        session.radioTimer = 0;
    }

    /// <summary>The accept button: a giver's mission starts and the radio closes.</summary>
    public void AcceptCall()
    {
        Log.Info("111111111111111");
        // A taxi fare under way is dropped first: the call is the officer's work now.
        if (DriveSource.current is { } vehicle && vehicle.GetComponent<ITaxi>() is { } fare)
            fare.MissionFailed();
        Log.Info("2222222222222222");
        var givers = MGameManager.Instance.remainingDealers;
        if (givers.Count > 0 && MDealers.Instance is { } registry)
            registry.ActiveMissionManual(givers[Random.Range(0, givers.Count)]);
        Log.Info("333333333333333");
        Close();
    }

    public void Close()
    {
        if (gameObject.activeSelf)
            gameObject.SetActive(false);
    }

    IEnumerator Chatter()
    {
        while (wirelessClip.Count > 0 && audioSource is not null)
        {
            rand = Random.Range(0, wirelessClip.Count);
            audioSource.clip = wirelessClip[rand];
            audioSource.Play();
            yield return new WaitForSeconds(wirelessClip[rand].length + ChatterGap);
        }
    }
}
