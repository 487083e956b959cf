/*
 * Builds the canvas that SniperScope shows on entering the scope and hides on leaving. Build lays
 * a lens painted by Lens between two side shades, then adds a hint and two buttons. The buttons
 * hold no reference to the scope: one is set to the right trigger and the other to the scope's
 * toggle key, which SniperScope polls in its Update. Each call makes a new canvas, so the caller
 * keeps the one it gets.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Combat.Sniper;

/// <summary>
/// What the officer sees through the scope: black all round a round glass with a fine cross, and
/// the scope's own controls (FIRE, LEAVE SCOPE) in place of the usual ones. Starts hidden.
/// </summary>
public static class SniperHud
{
    public const string CanvasName = "SniperHud";
    public const string FireButtonName = "ScopeFireButton";
    public const string LeaveButtonName = "LeaveScopeButton";
    public const int SortingOrder = 12;
    /// <summary>
    /// The Z here and on the leave button is plain text, so a change of SniperScope.ToggleKey needs
    /// both edited.
    /// </summary>
    public const string Hint = "SNIPER SCOPE     Z  leave     WHEEL  zoom";

    const float Glass = 720f;
    const int TextureSize = 512;
    /// <summary>
    /// A share of the texture's width, where 0.5 would touch its edge: 0.48 of 720 gives a radius
    /// of about 346.
    /// </summary>
    const float Rim = 0.48f;
    const float CrossHalfWidth = 0.0025f;
    static readonly Color Black = new(0f, 0f, 0f, 1f);

    public static GameObject Build()
    {
        var canvas = UiFactory.CreateCanvas(CanvasName, SortingOrder);
        var root = canvas.transform;
        var glass = UiFactory.CreateImage(root, "ScopeGlass", Lens(), Color.White);
        glass.raycastTarget = false;
        glass.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(Glass, Glass));
        foreach (var side in (ReadOnlySpan<float>)[0f, 1f])
        {
            var shade = UiFactory.CreatePanel(root, "ScopeShade", Black);
            shade.raycastTarget = false;
            // 640 - 360 + 2 = 282 wide: the 280 left beside the glass in a half width of 640, and
            // 2 more to overlap its edge.
            shade.rectTransform.Place(new Vector2(side, 0.5f), new Vector2(640f - Glass / 2f + 2f, Glass + 200f));
        }
        var hint = UiFactory.CreateLabel(root, "ScopeHint", Hint, 18f, Palette.Text);
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(600f, 30f), new Vector2(0f, 16f));

        var fire = UiFactory.CreateButton(root, FireButtonName, "FIRE", Palette.Siren, Palette.Text, 24f);
        fire.cornerRadius = 54f;
        fire.rectTransform.Place(new Vector2(1f, 1f), new Vector2(108f, 108f), new Vector2(-40f, -40f));
        fire.gameObject.AddComponent<HudHoldButton>().trigger = GamepadAxis.RightTrigger;
        var leave = UiFactory.CreateButton(root, LeaveButtonName, "LEAVE SCOPE  (Z)", Palette.Accent, Palette.Text, 17f);
        leave.cornerRadius = 12f;
        leave.rectTransform.Place(new Vector2(1f, 1f), new Vector2(190f, 44f), new Vector2(-40f, -170f));
        leave.gameObject.AddComponent<HudHoldButton>().key = SniperScope.ToggleKey;
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    // Clear inside the rim but for a thin cross; black outside.
    static Texture2D Lens() => IconPainter.Paint("ScopeLens", TextureSize, uv =>
    {
        var centred = uv - new Vector2(0.5f);
        // Measured from the centre: uv (0.5, 0.99) lies 0.49 away and is black, while (0.6, 0.6)
        // lies 0.14 away and stays clear.
        if (centred.Length() > Rim)
            return Black;
        return MathF.Abs(centred.X) < CrossHalfWidth || MathF.Abs(centred.Y) < CrossHalfWidth ? Black : Color.Clear;
    });
}
