namespace Bluelight.Engine.UI;

/// <summary>A clickable rectangle that shades under the pointer and calls its listeners when released over it or confirmed.</summary>
public sealed class Button : Selectable
{
    public ClickEvent onClick = new();

    /// <summary>Clicks it as the player would, if it can be clicked.</summary>
    public void Press()
    {
        if (CanInteract)
            onClick.Invoke();
    }

    internal override void Submit() => onClick.Invoke();
}
