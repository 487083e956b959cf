using Bluelight.Engine.Rendering;

namespace Bluelight.Game.City.Modes;

/// <summary>A row per player mode; every "which camera, which controls" question reads it.</summary>
public sealed class PlayerModeTable
{
    // Mode, analytics name, placeable: adding a mode is one line here.
    static readonly (PlayerMode Mode, string Name, bool Placeable)[] kinds =
    [
        (PlayerMode.OnFoot, "OnFoot", true),
        (PlayerMode.Car, "Car", true),
        (PlayerMode.Boat, "Boat", false),
        (PlayerMode.Bike, "Bike", true),
        (PlayerMode.Hover, "Flying", false),
        (PlayerMode.Plane, "Plane", false),
        (PlayerMode.Tank, "Tank", true),
        (PlayerMode.Train, "Train", false),
    ];

    readonly PlayerModeRow[] rows = new PlayerModeRow[kinds.Length];

    public PlayerModeTable()
    {
        foreach (var (mode, name, placeable) in kinds)
            rows[(int)mode] = new PlayerModeRow(mode, name, placeable);
    }

    public PlayerModeRow this[PlayerMode mode] => rows[(int)mode];

    public IReadOnlyList<PlayerModeRow> Rows => rows;

    /// <summary>Gives every row the same HUD layer.</summary>
    public void UseHud(GameObject? hud)
    {
        foreach (var row in rows)
            row.hud = hud;
    }

    /// <summary>Gives <paramref name="modes"/> one camera.</summary>
    public void UseCamera(GameObject? cameraObject, Camera? camera, params ReadOnlySpan<PlayerMode> modes)
    {
        foreach (var mode in modes)
        {
            this[mode].cameraObject = cameraObject;
            this[mode].camera = camera;
        }
    }

    /// <summary>Gives <paramref name="modes"/> one control set.</summary>
    public void UseControls(GameObject? controls, params ReadOnlySpan<PlayerMode> modes)
    {
        foreach (var mode in modes)
            this[mode].controls = controls;
    }
}
