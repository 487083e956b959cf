/*
 * Places one billboard before a camera and checks that its impression count and the analytics file
 * agree. The camera either faces the billboard or is turned half round from it, and the same three
 * seconds pass in both cases.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Analytics;
using Bluelight.Game.Services.InSceneAds;
using Bluelight.Kits.Analytics;
using Bluelight.Kits.Consent;

namespace Bluelight.Game.Tests.Services;

public sealed class InSceneAdTests
{
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(180f, 0)]
    public void A_billboard_in_view_for_a_second_counts_one_impression_and_logs_it(float cameraYaw, int impressions)
    {
        // Consent is stored before the fixture starts, because analytics writes its event file
        // only for a player who accepted.
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.ConsentAnswer.Name, (int)ConsentAnswer.Accepted);
        using var game = new ServicesFixture(SceneNames.ZqDerby, preferences);
        FirebaseInit.Create();
        GadsMeInit.Create();
        var eye = new GameObject("Eye");
        eye.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, cameraYaw * MathF.PI / 180f);
        eye.AddComponent<Camera>();
        // The billboard stands 20 units along +Z: yaw 0 looks at it, yaw 180 looks away.
        var billboard = Assert.Single(CityBillboards.Place([(new Vector3(0f, 0f, 20f), 180f)]).Take(1));

        game.Host.StepSeconds(3);

        // Three seconds in view still count as one impression, not three.
        Assert.Equal(impressions, billboard.Impressions);
        var logged = EventLog.ReadLines(Path.Combine(game.Folder, AnalyticsSettings.EventFile))
            .Where(l => l.Contains("\"event\":\"ad_impression\"", StringComparison.Ordinal)).ToArray();
        Assert.Equal(impressions, logged.Length);
        if (impressions > 0)
            Assert.Contains($"\"placementId\":\"{billboard.placementId}\"", logged[0], StringComparison.Ordinal);
        Assert.True(billboard.clickInteraction);
    }
}
