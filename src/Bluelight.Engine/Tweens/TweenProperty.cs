namespace Bluelight.Engine;

/// <summary>What a tween drives on its target.</summary>
internal enum TweenProperty
{
    GroupAlpha,
    WidgetAlpha,
    LocalScale,
    LocalPosition,
    Position,
    AnchoredPosition,
}
