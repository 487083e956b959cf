using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Combat.Powers;
using Bluelight.Game.Combat.Sniper;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Combat;

/// <summary>The HUD's fighting buttons, stacked over the weapon button: the two powers and the sniper scope, each holding its key while pressed.</summary>
public static class CombatButtons
{
    public const string FireballButtonName = "FireballButton";
    public const string SpiritBombButtonName = "SpiritBombButton";
    public const string ScopeButtonName = "ScopeButton";
    static readonly Vector2 size = new(150f, 40f);
    static readonly Color FireColor = Color.FromBytes(214, 96, 24);
    static readonly Color SpiritColor = Color.FromBytes(70, 130, 200);
    static readonly Color ScopeColor = Color.FromBytes(40, 54, 80);
    const float Radius = 12f;

    /// <summary>Adds the buttons to the city's on-foot control set, so they go with it when the officer gets in a vehicle.</summary>
    public static void Build(TessikController city)
    {
        var controls = city.modes[PlayerMode.OnFoot].controls?.transform ?? throw new InvalidOperationException("The city has no on-foot controls");
        Add(controls, FireballButtonName, "FIREBALL  (G)", FireColor, SpecialPowers.FireballKey, new Vector2(-36f, -326f));
        Add(controls, SpiritBombButtonName, "SPIRIT  (H)", SpiritColor, SpecialPowers.SpiritBombKey, new Vector2(-36f, -376f));
        Add(controls, ScopeButtonName, "SCOPE  (Z)", ScopeColor, SniperScope.ToggleKey, new Vector2(-36f, -426f));
    }

    static void Add(Transform parent, string name, string caption, Color color, Key key, Vector2 offset)
    {
        var button = UiFactory.CreateButton(parent, name, caption, color, Palette.Text, 17f);
        button.cornerRadius = Radius;
        button.rectTransform.Place(new Vector2(1f, 1f), size, offset);
        button.gameObject.AddComponent<HudHoldButton>().key = key;
    }
}
