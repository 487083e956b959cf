/*
 * Checks what ending or skipping the intro cutscene switches on, removes and stores. Intro builds
 * the scene with an EndCutScene wired to its targets, and two flags decide which profile keys are
 * already present. One test plays a first visit and calls ActiveObjects by hand; the other starts
 * with the intro already seen and lets the first frame do the work.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core.Cutscenes;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Tests.Core;

public sealed class EndCutSceneTests
{
    const string PoliceCarName = "IntroPoliceCar";
    static readonly Vector3 CarSpawn = new(30f, 0f, -12f);

    /// <summary>The intro cutscene with its end, and everything the end switches, all waiting.</summary>
    sealed class Intro : IDisposable
    {
        readonly SceneFixture scene;
        public GameObject cutscene = null!;
        public EndCutScene end = null!;
        public GameObject hud = null!;
        public GameObject radio = null!;
        public GameObject firstMission = null!;
        public GameObject introEnd = null!;
        public GameObject dealers = null!;

        /// <summary>
        /// Writing a key's marker is how the profile says that the step was done; with a flag false
        /// the key stays absent, which is what a first visit looks like.
        /// </summary>
        public Intro(bool introSeen, bool introMissionDone)
        {
            scene = new SceneFixture(Build, profile =>
            {
                if (introSeen)
                    profile.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
                if (introMissionDone)
                    profile.SetInt(ProfileKeys.IntroMission.Name, ProfileKeys.IntroMission.Marker);
            });
        }

        public MemoryPreferenceStore Preferences => scene.Preferences;

        public void Step() => scene.Host.Step();

        /// <summary>
        /// Counts by name over the Transforms found in the scene, so a second car would show even
        /// though GameObject.Find gives back a single object.
        /// </summary>
        public int PoliceCars => EngineObject.FindObjectsOfType<Transform>().Count(t => t.name == PoliceCarName);

        void Build()
        {
            hud = Waiting("Hud");
            radio = Waiting("Radio");
            firstMission = Waiting("FirstMission");
            // Left active, unlike the objects made by Waiting, because the tests check whether it
            // is still alive and not whether it was switched on.
            introEnd = new GameObject("IntroEndCutScene");
            dealers = Waiting("Dealers");
            cutscene = new GameObject("IntroCutscene");
            var endObject = new GameObject("End");
            endObject.transform.SetParent(cutscene.transform);
            end = endObject.AddComponent<EndCutScene>();
            end.objectActiveAfterCutScene.AddRange([hud, radio]);
            end.firstMission = firstMission;
            end.introEndCutScene = introEnd;
            end.missionDealers = dealers;
            // The template shares the name that PoliceCars counts but isn't counted itself: with
            // the intro mission done, the expected count is 0.
            end.policeCar = GameObject.CreateTemplate(PoliceCarName);
            end.spawnPoint = new GameObject("CarSpawn").transform;
            end.spawnPoint.position = CarSpawn;
        }

        static GameObject Waiting(string name)
        {
            var item = new GameObject(name);
            item.SetActive(false);
            return item;
        }

        public void Dispose() => scene.Dispose();
    }

    [Fact]
    public void OnTheFirstVisitTheCutscenePlaysThenItsEndStartsTheFirstMissionWithAPoliceCar()
    {
        using var intro = new Intro(introSeen: false, introMissionDone: false);
        intro.Step();
        Assert.True(intro.cutscene.IsAlive);
        Assert.False(intro.hud.activeSelf);
        // Starting the cutscene doesn't mark it as seen; the marker is expected after
        // ActiveObjects has run.
        Assert.False(intro.Preferences.HasKey(ProfileKeys.TessikIntro.Name));

        intro.end.ActiveObjects();
        // The last frame of the cutscene and a skip in the same moment make one car.
        intro.end.ActiveObjects();
        intro.Step();

        Assert.Equal(ProfileKeys.TessikIntro.Marker, intro.Preferences.GetInt(ProfileKeys.TessikIntro.Name));
        Assert.True(intro.hud.activeSelf && intro.radio.activeSelf);
        Assert.True(intro.firstMission.activeSelf);
        Assert.False(intro.dealers.activeSelf);
        Assert.Equal(1, intro.PoliceCars);
        Assert.Equal(CarSpawn, GameObject.Find(PoliceCarName)!.transform.position);
        Assert.False(intro.cutscene.IsAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASeenIntroIsSkippedAndTheIntroMissionDecidesWhatFollows(bool introMissionDone)
    {
        // No call to ActiveObjects here: with the intro marker stored, one frame must be enough to
        // end the cutscene.
        using var intro = new Intro(introSeen: true, introMissionDone);
        intro.Step();

        Assert.False(intro.cutscene.IsAlive);
        Assert.True(intro.hud.activeSelf && intro.radio.activeSelf);
        Assert.Equal(introMissionDone, intro.dealers.activeSelf);
        // Once the intro mission is done the first mission may be destroyed or just inactive.
        // IsAlive comes first so that activeSelf isn't read from a destroyed object.
        Assert.Equal(!introMissionDone, intro.firstMission.IsAlive && intro.firstMission.activeSelf);
        Assert.Equal(!introMissionDone, intro.introEnd.IsAlive);
        // With the mission still to do, the results are first mission on, dealers off, intro end
        // alive and one car; with it done, dealers on, no running first mission, intro end gone
        // and no car.
        Assert.Equal(introMissionDone ? 0 : 1, intro.PoliceCars);
    }
}
