namespace Bluelight.Engine.UI;

/// <summary>Fades a widget and everything under it, and can make it all ignore the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
