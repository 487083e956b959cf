using System.Net.NetworkInformation;
using Bluelight.Engine;

namespace Bluelight.Kits.Web;

/// <summary>Whether the machine has a network at all; the services skip what needs one when it has not.</summary>
public static class Connectivity
{
    static readonly RuntimeSlot<Func<bool>> probe = new(() => NetworkInterface.GetIsNetworkAvailable);

    /// <summary>What answers the question; tests put a fixed answer here.</summary>
    public static Func<bool> Probe
    {
        get => probe.Value;
        set => probe.Value = value ?? NetworkInterface.GetIsNetworkAvailable;
    }

    public static bool IsReachable
    {
        get
        {
            try
            {
                return probe.Value();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
