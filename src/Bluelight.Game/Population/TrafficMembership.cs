using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// Taking members out of traffic and giving them back, for whoever needs one for itself (the player
/// taking a car or a bike, a walker reacting to an attack, a run-over walker).
/// </summary>
public static class TrafficMembership
{
    /// <summary>True while <paramref name="member"/> is one of a spawner's members and in traffic.</summary>
    public static bool IsInTraffic(GameObject member) =>
        member.GetComponent<CarIndex>() is { spawner: { } spawner } index && spawner.TrafficCars.Count > index.myIndex
        && spawner.TrafficCars[index.myIndex] is not null;

    /// <summary>
    /// Takes <paramref name="member"/> out of traffic where it stands: it stops driving and its slot is
    /// left empty. With <paramref name="driverLeaves"/> the driver or rider gets out and walks away.
    /// False when it is not a traffic member or is out already.
    /// </summary>
    public static bool TakeOut(GameObject member, bool driverLeaves = true)
    {
        if (member.GetComponent<CarIndex>() is not { spawner: { } spawner } index || !spawner.TakeOut(index.myIndex))
            return false;
        if (driverLeaves)
            member.GetComponent<TrafficDriverSeat>()?.DriverLeaves();
        return true;
    }

    /// <summary>
    /// Gives <paramref name="member"/> back. Parked (<paramref name="park"/>), it goes to the parking
    /// place, inactive, and is spawned again later; else it drives on from the nearest lane.
    /// </summary>
    public static void GiveBack(GameObject member, bool park = true)
    {
        if (member.GetComponent<CarIndex>() is { spawner: { } spawner } index && member.GetComponent<TrafficMemberAI>() is { } ai)
            spawner.GiveBack(index.myIndex, ai, park);
    }
}
