using System.Net.NetworkInformation;

namespace Bluelight.Kits.Web;

/// <summary>Whether the machine has a network at all; the services skip what needs one when it has not.</summary>
public static class Connectivity
{
    static Func<bool> probe = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>What answers the question; tests put a fixed answer here.</summary>
    public static Func<bool> Probe
    {
        get => probe;
        set => probe = value ?? NetworkInterface.GetIsNetworkAvailable;
    }

    public static bool IsReachable
    {
        get
        {
            try
            {
                return probe();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
