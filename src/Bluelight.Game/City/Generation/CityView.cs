using System.Numerics;

namespace Bluelight.Game.City.Generation;

/// <summary>How the city is seen: the sun, the haze that hides the far edge, and how far the camera draws each layer.</summary>
public static class CityView
{
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.4f, -0.75f, 0.5f));
    public const float SunIntensity = 0.9f;

    public static readonly Color Sky = Color.FromBytes(150, 200, 238);
    public static readonly Color Haze = Color.FromBytes(186, 214, 236);
    public const float FogStart = 140f;
    public const float FogEnd = 360f;

    public const float FarClip = 380f;
    public const float NearClip = 0.5f;
    public const float PropDistance = 140f;
    public const float FieldOfView = 60f;

    /// <summary>The officer's camera sits a little right of and above the head, so the crosshair is on the street.</summary>
    public static readonly Vector2 CameraShoulder = new(0.45f, 0.35f);

    /// <summary>The free camera's first pose: across the street from the police station, looking at its front and up the avenue beside it.</summary>
    public static readonly Vector3 StreetEye = new(-246f, 3.5f, -244f);
    public static readonly Vector3 StreetTarget = new(-190f, 5f, -222f);
}
