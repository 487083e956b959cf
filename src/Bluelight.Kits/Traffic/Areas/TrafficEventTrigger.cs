using Bluelight.Engine;

namespace Bluelight.Kits.Traffic;

/// <summary>
/// A scripted traffic event: the spawner hands it one of its members (optionally spawned on this
/// trigger's starting lane point), and the game's event drives that member from then on. A member
/// handed over is held for the event, so the spawner never parks it, until the trigger lets it go.
/// </summary>
public sealed class TrafficEventTrigger : Behaviour
{
    /// <summary>The spawner places the member it hands over on <see cref="startingLane"/> / <see cref="startingPoint"/>.</summary>
    public bool spawnMemberOnStartingPoint;

    public int startingLane;

    public int startingPoint;

    public TrafficMemberAI? member { get; private set; }

    public bool isInitialized { get; private set; }

    /// <summary>Raised on the main thread when a member is handed over.</summary>
    public event Action<TrafficEventTrigger, TrafficMemberAI>? MemberHandedOver;

    /// <summary>
    /// Readies the trigger for <paramref name="network"/>. A starting point that is not on the network
    /// turns <see cref="spawnMemberOnStartingPoint"/> off rather than letting the spawner place a member nowhere.
    /// </summary>
    public void Initialize(LaneNetwork? network)
    {
        if (spawnMemberOnStartingPoint && (network is null || (uint)startingLane >= (uint)network.Lanes.Count
            || (uint)startingPoint >= (uint)network.Lanes[startingLane].points.Count))
            spawnMemberOnStartingPoint = false;
        isInitialized = true;
    }

    public void HandOver(TrafficMemberAI handed)
    {
        if (member is not null && member != handed)
            member.reservedForEventTrigger = false;
        member = handed;
        handed.reservedForEventTrigger = true;
        MemberHandedOver?.Invoke(this, handed);
    }

    /// <summary>Gives the member back to ordinary traffic.</summary>
    public void Release()
    {
        if (member is not null)
            member.reservedForEventTrigger = false;
        member = null;
    }
}
