/*
 * Checks which values of the MGameManager session survive ResetAllValues and what a new run starts
 * with. The reset test walks the public instance fields by reflection: it snapshots them fresh,
 * changes each one, snapshots again, resets, and compares each field with one of the two
 * snapshots. A field added to the class is therefore covered without touching the test, and must
 * be listed in ClearedByReset if the reset clears it.
 */
using System.Reflection;
using Bluelight.Game.Core;

namespace Bluelight.Game.Tests.Core;

public class MGameManagerTests
{
    /// <summary>
    /// Matched against field names as text, so renaming one of these fields means renaming it here.
    /// </summary>
    static readonly string[] ClearedByReset =
        ["isInMission", "TotalGangsterToKill", "GangsterKilledCount", "MissionType", "stuntCapturePointCount", "totalPointsToCapture"];

    [Fact]
    public void Reset_clears_exactly_the_mission_bookkeeping()
    {
        MGameManager.StartNewRun();
        var session = MGameManager.Instance;
        var fresh = Snapshot(session);
        foreach (var field in Fields)
            field.SetValue(session, Changed(field.GetValue(session)));
        var changed = Snapshot(session);

        session.ResetAllValues();

        foreach (var field in Fields)
        {
            // Listed fields must be back at their fresh value, and the rest must keep the changed
            // one. Clearing too much fails just as clearing too little does.
            var expected = ClearedByReset.Contains(field.Name) ? fresh[field.Name] : changed[field.Name];
            Assert.True(Same(expected, field.GetValue(session)), $"{field.Name} after ResetAllValues");
        }
    }

    [Fact]
    public void A_new_run_starts_with_the_default_reward_and_timers()
    {
        MGameManager.StartNewRun();
        var session = MGameManager.Instance;
        Assert.Same(session, MGameManager.Instance);
        Assert.Equal(1000, session.reward);
        Assert.Equal(20, session.maxRadioWait);
        Assert.Equal(90, session.maxAdTime);
        Assert.Empty(session.remainingDealers);
        Assert.StartsWith("https://", session.youtubeLink);
    }

    static IEnumerable<FieldInfo> Fields => typeof(MGameManager).GetFields(BindingFlags.Instance | BindingFlags.Public);

    /// <summary>
    /// Lists are copied because the session could alter the same list in place, and the snapshot
    /// would then change along with it.
    /// </summary>
    static Dictionary<string, object?> Snapshot(MGameManager session) =>
        Fields.ToDictionary(f => f.Name, f => f.GetValue(session) is List<string> list ? new List<string>(list) : f.GetValue(session));

    /// <summary>
    /// Gives a value different from the fresh one, for example 20 becomes 27 and 0f becomes 0.125f.
    /// A null or a type without a case throws, so a field of a new type needs a case here.
    /// </summary>
    static object Changed(object? value) => value switch
    {
        int i => i + 7,
        float f => f / 2f + 0.125f,
        bool b => !b,
        string s => s + "-changed",
        List<string> list => new List<string>(list) { "DockDealer" },
        _ => throw new InvalidOperationException($"no changed value for {value?.GetType()}"),
    };

    /// <summary>
    /// Lists are equal when they hold the same strings in the same order, since Equals on two lists
    /// would compare references.
    /// </summary>
    static bool Same(object? a, object? b) =>
        a is List<string> la && b is List<string> lb ? la.SequenceEqual(lb) : Equals(a, b);
}
