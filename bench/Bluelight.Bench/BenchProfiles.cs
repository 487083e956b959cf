using Bluelight.Engine;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Bench;

/// <summary>The profiles the city benches start with.</summary>
static class BenchProfiles
{
    /// <summary>A player who saw the city's opening film on an earlier run: the city starts in play.</summary>
    public static MemoryPreferenceStore Returning()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        return preferences;
    }
}
