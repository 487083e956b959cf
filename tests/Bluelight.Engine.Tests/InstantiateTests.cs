/*
 * Checks what EngineObject.Instantiate carries over to a copy and what it leaves with the
 * original: the child tree, field values, references, callbacks, pose, event subscriptions and
 * button listeners. Each test sets up an object, copies it, and then compares or drives the two
 * separately. Originals are either templates from GameObject.CreateTemplate, whose behaviours get
 * no callbacks, or live objects made with new GameObject. Where callbacks matter, Host.Step runs
 * the frames that deliver them.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using static Bluelight.Engine.Tests.Callbacks;

namespace Bluelight.Engine.Tests;

public sealed class InstantiateTests : SceneTest
{
    [Fact]
    public void ACopyRepeatsTheTreeAndPointsInnerReferencesAtItself()
    {
        var street = new GameObject("Street");
        var template = GameObject.CreateTemplate("Car");
        var wheel = GameObject.CreateTemplate("Wheel");
        wheel.transform.SetParent(template.transform, false);
        wheel.transform.localPosition = new Vector3(1f, 0f, 2f);
        wheel.tag = "Wheel";
        var parts = template.AddComponent<LinkedParts>();
        // Wheel and self point into the copied tree and must be redirected to the copy's own
        // parts. Street lies outside the tree, so the copy has to share it.
        parts.wheel = wheel.transform;
        parts.self = parts;
        parts.street = street;
        // One list mixes both kinds of reference, so redirection is decided per element: [wheel,
        // street] becomes [copied wheel, street].
        parts.parts = [wheel, street];
        parts.spares = [wheel];
        parts.numbers = [1, 2];

        var copy = EngineObject.Instantiate(template);

        Assert.Equal("Car", copy.name);
        var copiedWheel = Assert.Single(copy.transform.Children);
        Assert.NotSame(wheel.transform, copiedWheel);
        Assert.Equal("Wheel", copiedWheel.gameObject.name);
        Assert.Equal("Wheel", copiedWheel.gameObject.tag);
        Assert.Equal(new Vector3(1f, 0f, 2f), copiedWheel.localPosition);

        var copiedParts = copy.GetComponent<LinkedParts>()!;
        Assert.NotSame(parts, copiedParts);
        Assert.Same(copiedWheel, copiedParts.wheel);
        Assert.Same(copiedParts, copiedParts.self);
        Assert.Same(street, copiedParts.street);
        Assert.NotSame(parts.parts, copiedParts.parts);
        Assert.Equal([copiedWheel.gameObject, street], copiedParts.parts);
        Assert.Equal([copiedWheel.gameObject], copiedParts.spares);
        // With a shared list the original would now read [1, 2, 3].
        copiedParts.numbers.Add(3);
        Assert.Equal([1, 2], parts.numbers);
        Assert.Same(wheel.transform, parts.wheel);
        // The template is also named Car, so this shows that Find passes over templates.
        Assert.Same(copy, GameObject.Find("Car"));
    }

    [Fact]
    public void OnlyTheCopyGetsCallbacks()
    {
        var template = GameObject.CreateTemplate("Cone");
        var templateRecorder = template.AddComponent<RecordingBehaviour>();
        var sleepingPart = GameObject.CreateTemplate("Light");
        sleepingPart.transform.SetParent(template.transform, false);
        // The part's own flag is off, so its copy stays inactive and its recorder gets no call,
        // not even Awake.
        sleepingPart.SetActive(false);
        sleepingPart.AddComponent<RecordingBehaviour>();

        var copy = EngineObject.Instantiate(template);
        var copyRecorder = copy.GetComponent<RecordingBehaviour>()!;
        // Awake and OnEnable have run inside Instantiate, before any frame. Start waits for the
        // next step.
        Assert.Equal([Awake, OnEnable], copyRecorder.calls);
        Host.Step();

        Assert.Equal([Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate], copyRecorder.calls);
        Assert.Empty(templateRecorder.calls);
        var copiedLight = copy.transform.GetChild(0).gameObject;
        Assert.False(copiedLight.activeSelf);
        Assert.Empty(copiedLight.GetComponent<RecordingBehaviour>()!.calls);
    }

    [Fact]
    public void CopyingALiveObjectStartsTheCopyAfresh()
    {
        var original = new GameObject("Cone").AddComponent<RecordingBehaviour>();
        Host.Step();
        // Emptied before copying, so that neither list can hold calls from the first frame.
        original.calls.Clear();

        var copy = EngineObject.Instantiate(original);
        Host.Step();

        // The original has already started, yet the copy gets its own Awake, OnEnable and Start;
        // the original merely goes on with its next frame.
        Assert.Equal([Awake, OnEnable, Start, Update, LateUpdate], copy.FrameCalls);
        Assert.Equal([Update, LateUpdate], original.FrameCalls);
    }

    [Fact]
    public void ACopyGivenAPoseAndParentSitsThereInTheWorld()
    {
        var garage = new GameObject("Garage");
        // The parent is moved and turned so that a pose wrongly applied as local would end up
        // somewhere else in the world.
        garage.transform.position = new Vector3(10f, 0f, 0f);
        garage.transform.rotation = EulerAngles.Euler(0f, 90f, 0f);
        var parts = GameObject.CreateTemplate("Car").AddComponent<LinkedParts>();
        var rotation = EulerAngles.Euler(0f, 45f, 0f);

        var copied = EngineObject.Instantiate(parts, new Vector3(1f, 2f, 3f), rotation, garage.transform);

        Assert.Same(garage.transform, copied.transform.parent);
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 3f), copied.transform.position) < 1e-4f);
        // A quaternion and its negative describe the same rotation, hence the absolute value of
        // the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, copied.transform.rotation)) > 0.99999f);
        Assert.True(copied.gameObject.activeInHierarchy);
    }

    [Fact]
    public void ALiveCopyHearsOnlyItsOwnEventsAndKeepsItsConfiguration()
    {
        var original = new GameObject("Alarm");
        var alarm = original.AddComponent<Alarm>();
        alarm.volume = () => 7;
        var listener = original.AddComponent<AlarmListener>();
        var outsider = 0;
        // This subscriber belongs to no copied object, so the copy's event must not reach it.
        alarm.Rang += () => outsider++;
        Host.Step();

        var copy = EngineObject.Instantiate(original);
        var copiedAlarm = copy.GetComponent<Alarm>()!;
        copiedAlarm.Sound();

        Assert.Equal(1, copy.GetComponent<AlarmListener>()!.heard);
        Assert.Equal(0, listener.heard);
        Assert.Equal(0, outsider);
        // The delegate in volume is configuration rather than a subscription, so it does come
        // along.
        Assert.Equal(7, copiedAlarm.volume!());

        alarm.Sound();
        Assert.Equal(1, listener.heard);
        Assert.Equal(1, outsider);

        copiedAlarm.RingHandler();
        // Only the copy's counter moves, so the copy's RingHandler acts on the copy and not on the
        // alarm it was copied from.
        Assert.Equal((0, 1), (alarm.rings, copiedAlarm.rings));
    }

    [Fact]
    public void ACopiedButtonHasItsOwnListeners()
    {
        var template = GameObject.CreateTemplate("Pause");
        var button = template.AddComponent<Button>();
        var presses = 0;
        button.onClick.AddListener(() => presses++);

        var copy = EngineObject.Instantiate(button);
        copy.onClick.AddListener(() => presses += 10);
        copy.onClick.Invoke();
        button.onClick.Invoke();

        // The copy runs the listener it inherited and its own, 1 + 10, and the original adds 1. A
        // shared listener list would give 11 twice, 22 in all.
        Assert.Equal(12, presses);
        Assert.Equal(1, button.onClick.ListenerCount);
    }
}
