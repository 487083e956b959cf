/*
 * Checks the text scripts that drive a run. Most tests parse a script into Host.Script, step the
 * host and look at the input state, the log or a KeyWatcher, which notes the numbers of the frames
 * in which its key was held, pressed or released. Faulty lines are expected as logged errors that
 * leave the run going, whereas loading an endless file has to throw.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

public sealed class InputScriptTests : SceneTest
{
    // Frame n of a headless run is fed the commands due by n / 30 seconds.
    static int FrameAt(double seconds) => (int)Math.Round(seconds / HeadlessBackend.FrameSeconds);

    KeyWatcher Watch(Key key)
    {
        var watcher = new GameObject("Watcher " + key).AddComponent<KeyWatcher>();
        watcher.key = key;
        return watcher;
    }

    [Fact]
    public void CommandsTakeEffectAtTheirTimesAndCommentsAreSkipped()
    {
        var forward = Watch(Key.W);
        Host.Script = InputScript.Parse(
            "# drive forward for half a second\r\n" +
            "\r\n" +
            "0 key down W   # throttle\r\n" +
            "0.5 key up W\r\n" +
            "1 mouse to 640 360\r\n" +
            "1.5 mouse move 10 -5\r\n" +
            "2 mouse down left\r\n" +
            "2.5 mouse up left\r\n" +
            "3 quit\r\n");

        Host.StepSeconds(1.5);
        // The release is due at 0.5 s, which is frame 15, and already counts in that frame, so W
        // is held in frames 1 to 14.
        Assert.Equal(Enumerable.Range(1, FrameAt(0.5) - 1), forward.held);
        // 1.5 s is frame 45, the one in which the move is due. It shifts the pointer from (640,
        // 360) by (10, -5), and its delta is still there to read until the next step.
        Assert.Equal(new Vector2(650f, 355f), Runtime.Input.mousePosition);
        Assert.Equal(new Vector2(10f, -5f), Runtime.Input.mouseDelta);
        Host.Step();
        Assert.Equal(Vector2.Zero, Runtime.Input.mouseDelta);

        // The extra step puts each check one frame past its command: frame 61 for the press due at
        // 60, frame 76 for the release due at 75.
        Host.StepSeconds(0.5);
        Assert.True(Runtime.Input.GetMouseButton(MouseButton.Left));
        Host.StepSeconds(0.5);
        Assert.False(Runtime.Input.GetMouseButton(MouseButton.Left));

        // The limit of 300 frames only stops a run whose quit failed; quit itself must end it at
        // frame 90.
        Host.Run(maxFrames: FrameAt(10));
        Assert.True(Host.Finished);
        Assert.Equal(FrameAt(3), Host.Frames);
        ExpectErrors(0);
    }

    [Fact]
    public void ATappedKeyIsDownForExactlyOneFrame()
    {
        var jump = Watch(Key.Space);
        Host.Script = InputScript.Parse("1 key tap SPACE");

        Host.StepSeconds(2);

        var frame = FrameAt(1);
        Assert.Equal([frame], jump.held);
        Assert.Equal([frame], jump.pressed);
        Assert.Equal([frame + 1], jump.released);
    }

    /// <summary>
    /// Numbers fail for different reasons: 1e400 is too large for a double, 1e39 and 3.5e38 are too
    /// large for a float, and 100001 would fit either but is more than a mouse move may ask for.
    /// </summary>
    [Theory]
    [InlineData("soon key down W")]
    [InlineData("-1 key down W")]
    [InlineData("2.5")]
    [InlineData("1 key press W")]
    [InlineData("1 key down NOTAKEY")]
    [InlineData("1 key down")]
    [InlineData("1 mouse move 5")]
    [InlineData("1 mouse to left top")]
    [InlineData("1 mouse down thumb")]
    [InlineData("1 click")]
    [InlineData("1 screenshot")]
    [InlineData("1 jump")]
    [InlineData("NaN quit")]
    [InlineData("nan key down W")]
    [InlineData("-Infinity key down W")]
    [InlineData("Infinity quit")]
    [InlineData("1e400 quit")]
    [InlineData("1 mouse move NaN NaN")]
    [InlineData("1 mouse move 1e39 0")]
    [InlineData("1 mouse move 0 -Infinity")]
    [InlineData("1 mouse to 3.5e38 0")]
    [InlineData("1 mouse move 100001 0")]
    public void ABadLineIsReportedWithItsNumberAndTheRestStillRuns(string line)
    {
        var forward = Watch(Key.W);

        // The bad line is third, which shows that the comment and the blank line are counted too.
        // A valid command follows it, so W held in frame 1 proves that parsing went on.
        Host.Script = InputScript.Parse($"# header\n\n{line}\n0 key down W\n", "drive.txt");
        Host.Step();

        var error = Assert.Single(Logs.Errors);
        Assert.StartsWith("drive.txt:3:", error);
        Assert.Contains(line, error);
        ExpectErrors(1);
        Assert.Equal([1], forward.held);
    }

    [Fact]
    public void ClickPressesTheButtonOfThatName()
    {
        var canvas = new GameObject("Menu");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        var clicked = new List<string>();
        // The second button makes a click that lands in the wrong place, or on both, show up in
        // the list.
        foreach (var (name, x) in new[] { ("PlayButton", 0.3f), ("QuitButton", 0.7f) })
        {
            var go = new GameObject(name);
            go.transform.SetParent(canvas.transform, false);
            go.AddComponent<RectTransform>().Place(new Vector2(x, 0.5f), new Vector2(200f, 60f));
            go.AddComponent<Button>().onClick.AddListener(() => clicked.Add(name));
        }
        Host.Script = InputScript.Parse("0.5 click PlayButton");

        Host.StepSeconds(1);

        Assert.Equal(["PlayButton"], clicked);
        ExpectErrors(0);
    }

    [Fact]
    public void ClickingAWidgetThatIsNotThereIsAnError()
    {
        // The line is well formed, so the one error expected must be about the widget, and it has
        // to name it.
        Host.Script = InputScript.Parse("0.5 click MissingButton");

        Host.StepSeconds(1);

        ExpectErrors(1);
        Assert.Contains(Logs.Errors, e => e.Contains("'MissingButton'"));
    }

    [Fact]
    public void AnEndlessFileIsRefusedInsteadOfReadWhole()
    {
        // This device never ends, so the limit has to be enforced while reading.
        var error = Assert.Throws<IOException>(() => InputScript.Load("/dev/zero"));
        Assert.Contains("longer than", error.Message);
    }
}
