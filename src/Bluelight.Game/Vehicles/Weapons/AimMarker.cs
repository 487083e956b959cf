using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Hud;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// The ring the aim assist puts on what it has locked: it follows the target on the screen of the
/// mode's camera, and hides when the lock goes, the target goes behind the view or out of the world.
/// </summary>
public sealed class AimMarker : Behaviour
{
    public const string Name = "EnemyIndicator";
    const float Size = 64f;

    // The ring sits round the target's middle, not its feet.
    static readonly Vector3 aimHeight = Vector3.UnitY;
    static readonly Color ringColor = Color.FromBytes(255, 60, 50, 230);

    public Transform? target;

    RectTransform? rect;
    Image? ring;

    /// <summary>The marker of the loaded city, or none.</summary>
    public static AimMarker? Current => CityEffects.Instance?.enemyIndicator?.GetComponent<AimMarker>();

    /// <summary>The ring under <paramref name="hud"/>, hidden, as the city's <c>enemyIndicator</c>.</summary>
    public static void Build(Transform hud, CityEffects effects)
    {
        var image = UiFactory.CreateImage(hud, Name, HudIcons.Ring(), ringColor);
        image.raycastTarget = false;
        image.rectTransform.Place(Vector2.Zero, new Vector2(Size, Size), Vector2.Zero, new Vector2(0.5f, 0.5f));
        image.gameObject.AddComponent<AimMarker>();
        image.gameObject.SetActive(false);
        effects.enemyIndicator = image.gameObject;
    }

    protected override void Awake()
    {
        rect = GetComponent<RectTransform>();
        ring = GetComponent<Image>();
    }

    /// <summary>Shows the ring on <paramref name="locked"/>.</summary>
    public void Hold(Transform locked)
    {
        target = locked;
        if (!gameObject.activeSelf)
            gameObject.SetActive(true);
        // Placed now: a newly shown widget gets its first LateUpdate only next frame.
        Follow();
    }

    public void Release()
    {
        target = null;
        if (gameObject.activeSelf)
            gameObject.SetActive(false);
    }

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        if (!target.Exists() || !target.gameObject.activeInHierarchy || PlayerModeHosts.Current?.Modes[PlayerModeHosts.Current.Mode].camera is not { } view)
        {
            Release();
            return;
        }
        var point = view.WorldToScreenPoint(target.position + aimHeight);
        if (ring is not null)
            ring.enabled = point.Z > 0f;
        if (rect is null || point.Z <= 0f)
            return;
        // The canvas scales reference pixels to the window; the parent's corner is the origin.
        var scale = GameRuntime.Current?.Ui.Scale ?? 1f;
        var origin = transform.parent?.GetComponent<RectTransform>() is { } parent ? new Vector2(parent.screenRect.x, parent.screenRect.y) : Vector2.Zero;
        rect.anchoredPosition = (new Vector2(point.X, point.Y) - origin) / scale;
    }
}
