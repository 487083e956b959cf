namespace Bluelight.Game.Missions;

/// <summary>The giver kinds in the registry's fixed order; the radio and the picker address them by name.</summary>
public static class GiverKinds
{
    public static readonly GiverKind Officers = new("MOfficersDealer", 0, OfferedByRadio: true, FliesCameraPath: true);
    public static readonly GiverKind CheckPoint = new("CheckPointDealer", 1, OfferedByRadio: true);
    public static readonly GiverKind StolenCars = new("MCarStollenDealer", 2, OfferedByRadio: true, FliesCameraPath: true);
    public static readonly GiverKind Busting = new("BustedDealer", 3, OfferedByRadio: true, FadeSpeed: 0.1f, FadeDelay: 5f);
    public static readonly GiverKind Dock = new("DockDealer", 4, OfferedByRadio: true, PlacesPlayer: false, MissionTakesOver: true);
    public static readonly GiverKind Derby = new("DerbyDealer", 5, OfferedByRadio: false, PlacesPlayer: false);
    // A stunt run that hands out a car puts the officer at its door; one that does not leaves him where he is.
    public static readonly GiverKind Stunts = new("MCarStuntsDealer", 6, OfferedByRadio: false, FliesCameraPath: true);
    public static readonly GiverKind Zero = new("ZeroDealer", 7, OfferedByRadio: false, HidesPlayer: true);

    public static readonly IReadOnlyList<GiverKind> All = [Officers, CheckPoint, StolenCars, Busting, Dock, Derby, Stunts, Zero];

    public static int? IndexOf(string name)
    {
        foreach (var kind in All)
            if (kind.Name == name)
                return kind.Index;
        return null;
    }
}
