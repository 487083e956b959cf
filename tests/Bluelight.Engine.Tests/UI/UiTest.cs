using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

/// <summary>A headless game at the 1280×720 reference size (one reference pixel is one pixel), with ways to build widgets and work them.</summary>
public abstract class UiTest : SceneTest
{
    protected static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0) => UiFactory.CreateCanvas(name, sortingOrder);

    /// <summary>A button whose top left is at <paramref name="x"/>, <paramref name="y"/>, counting its clicks.</summary>
    protected static Counted<Button> NewButton(Transform parent, string name, float x, float y, float width = 200f, float height = 60f)
    {
        var button = UiFactory.CreateButton(parent, name, name, Color.Gray, Color.White, 20f);
        Place(button, x, y, width, height);
        var counted = new Counted<Button>(button);
        button.onClick.AddListener(counted.Count);
        return counted;
    }

    protected static T Place<T>(T widget, float x, float y, float width, float height) where T : Widget
    {
        widget.rectTransform.Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y));
        return widget;
    }

    protected void MouseTo(float x, float y) => Runtime.Input.SetMousePosition(new Vector2(x, y));

    protected void Press(float x, float y)
    {
        MouseTo(x, y);
        Keys.SetButton(MouseButton.Left, true);
        Host.Step();
    }

    protected void Release()
    {
        Keys.SetButton(MouseButton.Left, false);
        Host.Step();
    }

    protected void Click(float x, float y)
    {
        Press(x, y);
        Release();
    }

    protected sealed class Counted<T>(T widget) where T : Widget
    {
        public T Widget => widget;

        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }
}
