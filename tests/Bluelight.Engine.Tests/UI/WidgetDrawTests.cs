/*
 * Checks the draw commands that widgets produce: fading with a group, cropping a partly filled
 * picture, and measuring text again only when needed. Each test builds widgets on a canvas and
 * steps a frame. Two then read the interface's draw list, which holds that frame's commands; the
 * third swaps in a measurer that counts its calls, to see when layout work is done.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

public sealed class WidgetDrawTests : UiTest
{
    [Fact]
    public void EveryKindOfWidgetFadesWithItsGroup()
    {
        var panel = UiFactory.CreatePanel(NewCanvas().transform, "Hud", Color.Black);
        panel.rectTransform.Stretch();
        // The other widgets are children of this panel, so one group covers them all, including
        // the entry inside the scroll list.
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var root = panel.transform;
        UiFactory.CreateLabel(root, "Title", "<color=#FF0000>WANTED</color> level", 30f, Color.White);
        // The two images differ in their fill: the radial one is drawn as a polygon, the
        // horizontal one as a cropped sprite. Both are needed to bring up the four kinds checked
        // below.
        Place(UiFactory.CreateImage(root, "Gauge", new Texture2D("ring", 4, 4), Color.Green, ImageFill.Radial360, 0.6f), 20f, 20f, 80f, 80f);
        Place(UiFactory.CreateImage(root, "Fuel", new Texture2D("bar", 4, 4), Color.Yellow, ImageFill.Horizontal, 0.6f), 20f, 120f, 200f, 20f);
        NewButton(root, "Siren", 300f, 20f);
        Place(UiFactory.CreateSlider(root, "Volume", Color.Gray, Color.Blue, Vector2.Zero), 300f, 120f, 200f, 20f);
        Place(UiFactory.CreateToggle(root, "Radio", "Radio", true, Color.Gray, Color.White, Color.White, 20f, 40f), 300f, 200f, 200f, 40f);
        var list = Place(UiFactory.CreateScrollList(root, "Log", Color.Blue), 600f, 20f, 300f, 200f);
        UiFactory.CreateLabel(list.content!.transform, "Entry", "Shift started", 20f, Color.White).rectTransform.sizeDelta = new Vector2(0f, 30f);

        Host.Step();

        var visible = Runtime.Ui.DrawList.Commands.Where(c => c.Kind is not (UiDrawKind.ClipBegin or UiDrawKind.ClipEnd)).ToList();
        // Each kind has to turn up, or the alpha check below could pass without having covered it.
        // Order sorts by enum value, so the expected list has to follow the enum's order.
        Assert.Equal(
            [UiDrawKind.Rectangle, UiDrawKind.TextRun, UiDrawKind.Sprite, UiDrawKind.Polygon],
            visible.Select(c => c.Kind).Distinct().Order());
        // The colours start opaque, so 0.5 means the group's alpha was applied exactly once;
        // applied twice it would give 0.25.
        Assert.All(visible, c => Assert.Equal(0.5f, c.Color.a, 4));
    }

    [Fact]
    public void AHorizontallyFilledSpriteShowsTheLeftPartOfItsPicture()
    {
        var fuel = Place(UiFactory.CreateImage(NewCanvas().transform, "Fuel", new Texture2D("bar", 8, 2), Color.White, ImageFill.Horizontal, 0.25f), 100f, 100f, 400f, 20f);

        Host.Step();

        var sprite = Assert.Single(Runtime.Ui.DrawList.Commands);
        Assert.Same(fuel.sprite, sprite.Texture);
        // A quarter of 400 px is 100 px. The source is cropped by the same share, in fractions of
        // the texture rather than pixels, so the picture is cut off and not squeezed.
        Assert.Equal(new Rect(100f, 100f, 100f, 20f), sprite.Rect);
        Assert.Equal(new Rect(0f, 0f, 0.25f, 1f), sprite.Source);
    }

    [Fact]
    public void ALabelIsMeasuredOnlyWhenItsTextOrBoxChanges()
    {
        var measurer = new CountingMeasurer();
        // The measurer is replaced before the first frame, so the initial layout already goes
        // through the counter.
        Runtime.Ui.TextMeasurer = measurer;
        var label = UiFactory.CreateLabel(NewCanvas().transform, "Score", "<size=40>1200</size> points", 24f, Color.White);
        Host.Step();
        // This shows that the counter is really in use; without it, the zero below would prove
        // nothing.
        Assert.True(measurer.Calls > 0);

        measurer.Calls = 0;
        Host.StepFrames(5);
        Assert.Equal(0, measurer.Calls);

        label.text = "1300 points";
        Host.Step();
        Assert.True(measurer.Calls > 0, "new text is laid out");

        measurer.Calls = 0;
        // The text stays the same here and only the box changes, which must be enough to lay the
        // label out again.
        label.rectTransform.Stretch(inset: 100f);
        Host.Step();
        Assert.True(measurer.Calls > 0, "a new box lays it out again");
    }

    sealed class CountingMeasurer : ITextMeasurer
    {
        public int Calls { get; set; }

        public float Measure(ReadOnlySpan<char> text, float fontSize)
        {
            // Only width measurements are counted; asking for the ascent leaves the counter alone.
            Calls++;
            return text.Length * fontSize / 2f;
        }

        public float Ascent(float fontSize) => fontSize * 0.8f;
    }
}
