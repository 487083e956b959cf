/*
 * Checks a scrolling list of buttons: which rows can be clicked, how wheel and drag move the
 * content, and what gets drawn. The constructor builds the list and steps one frame, and xUnit
 * makes a new instance for each test, so each starts laid out and unscrolled. Expected positions
 * come from RowCentre and the constants rather than from the list itself.
 */
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

public sealed class ScrollListTests : UiTest
{
    // A 300 px viewport at y 100 over ten 60 px rows (no gaps): rows 0–4 show, the rest lie below.
    const float Top = 100f;
    const float RowHeight = 60f;
    const float Rows = 10;

    readonly ScrollList list;
    readonly List<Counted<Button>> rows = [];

    public ScrollListTests()
    {
        list = UiFactory.CreateScrollList(NewCanvas().transform, "Missions", Color.Black, spacing: 0f, padding: 0f);
        Place(list, 100f, Top, 400f, 300f);
        for (var i = 0; i < Rows; i++)
        {
            // Position and width are left at zero because the list's layout sets them; only the
            // height is the row's own.
            var row = NewButton(list.content!.transform, "Row" + i, 0f, 0f, 0f, RowHeight);
            rows.Add(row);
        }
        Host.Step();
    }

    /// <summary>
    /// Row 6 unscrolled is centred at 100 + 360 + 30 = 490, below the viewport's end at 400.
    /// Scrolling moves it up by the scrolled distance.
    /// </summary>
    static float RowCentre(int row, float scrolled = 0f) => Top + row * RowHeight + RowHeight / 2f - scrolled;

    [Fact]
    public void RowsLaidOutBelowTheViewportAreNotHitUntilScrolledIntoIt()
    {
        Assert.Equal(RowCentre(6), rows[6].Widget.rectTransform.screenRect.center.Y, 3);

        Click(300f, RowCentre(6));
        Assert.Equal(0, rows[6].Clicks);

        MouseTo(300f, 200f);
        // A negative wheel amount scrolls down the content. The pointer has to be over the list
        // first.
        Runtime.Input.AddScroll(-4f);
        Host.Step();
        Assert.Equal(4f * list.scrollSensitivity, list.scrollPosition, 3);
        Click(300f, RowCentre(6, list.scrollPosition));

        Assert.Equal(1, rows[6].Clicks);
        Assert.Equal(0, rows.Where((_, i) => i != 6).Sum(r => r.Clicks));
    }

    [Fact]
    public void TheWheelStopsAtTheEndOfTheContent()
    {
        MouseTo(300f, 200f);
        Runtime.Input.AddScroll(-100f);
        Host.Step();
        Host.Step();

        // Ten rows of 60 px less the 300 px viewport leave 300 px to scroll. The wheel asks for
        // far more, and the position stops at that range.
        Assert.Equal(Rows * RowHeight - 300f, list.scrollRange, 3);
        Assert.Equal(list.scrollRange, list.scrollPosition, 3);
        Assert.Equal(Top + 300f, rows[^1].Widget.rectTransform.screenRect.yMax, 3);
    }

    [Fact]
    public void DraggingScrollsAndDoesNotClickTheRowItStartedOn()
    {
        Press(300f, RowCentre(3));
        // The content follows the pointer from y 310 to 190, so row 3 is still under it at the
        // release. Press and release are thus on the same button, and only the drag keeps it from
        // being a click.
        MouseTo(300f, RowCentre(3) - 120f);
        Host.Step();
        Release();

        Assert.Equal(120f, list.scrollPosition, 3);
        Assert.Equal(0, rows[3].Clicks);
    }

    [Fact]
    public void OnlyTheRowsInsideTheViewportAreDrawnAndTheyAreClipped()
    {
        // The constructor's step has already filled the draw list, so no further frame is needed.
        var commands = Runtime.Ui.DrawList.Commands;
        var clip = commands.Single(c => c.Kind == UiDrawKind.ClipBegin);
        Assert.Equal(list.rectTransform.screenRect, clip.Rect);
        var clipStart = commands.ToList().IndexOf(clip);
        var clipEnd = commands.ToList().FindIndex(c => c.Kind == UiDrawKind.ClipEnd);

        // The rows are gray and the list's own panel is black, so counting gray rectangles between
        // the clip commands counts rows: 300 / 60 = 5.
        var drawnRows = commands.Skip(clipStart).Take(clipEnd - clipStart).Count(c => c.Kind == UiDrawKind.Rectangle && c.Color == Color.Gray);
        Assert.Equal(5, drawnRows);
    }
}
