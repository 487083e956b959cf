using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine;

/// <summary>
/// Starts tweens on the current runtime: from the value the target has when the tween starts moving
/// to the one given, over <c>duration</c> seconds of game time (see <see cref="TweenHandle"/> for
/// delay, ease, loops, real time and completion).
/// </summary>
public static class Tween
{
    /// <summary>A loop count that never ends.</summary>
    public const int Forever = -1;

    static TweenRunner Runner => GameRuntime.RequireCurrent().Tweens;

    /// <summary>Fades a group and everything under it.</summary>
    public static TweenHandle Fade(CanvasGroup group, float alpha, float duration) =>
        Runner.Start(group, TweenProperty.GroupAlpha, new Vector3(alpha, 0f, 0f), duration);

    /// <summary>Fades one widget's colour.</summary>
    public static TweenHandle Fade(Widget widget, float alpha, float duration) =>
        Runner.Start(widget, TweenProperty.WidgetAlpha, new Vector3(alpha, 0f, 0f), duration);

    public static TweenHandle Scale(Transform transform, Vector3 localScale, float duration) =>
        Runner.Start(transform, TweenProperty.LocalScale, localScale, duration);

    public static TweenHandle Scale(Transform transform, float uniformScale, float duration) =>
        Scale(transform, new Vector3(uniformScale), duration);

    /// <summary>Moves to a world position.</summary>
    public static TweenHandle Move(Transform transform, Vector3 position, float duration) =>
        Runner.Start(transform, TweenProperty.Position, position, duration);

    public static TweenHandle MoveLocal(Transform transform, Vector3 localPosition, float duration) =>
        Runner.Start(transform, TweenProperty.LocalPosition, localPosition, duration);

    /// <summary>Slides a widget to an anchored position, in reference pixels.</summary>
    public static TweenHandle Move(RectTransform rect, Vector2 anchoredPosition, float duration) =>
        Runner.Start(rect, TweenProperty.AnchoredPosition, new Vector3(anchoredPosition, 0f), duration);

    /// <summary>Kills the tweens on an object (all its components) or on one component, without callbacks; returns how many.</summary>
    public static int Kill(EngineObject target) => Runner.Kill(target);
}
