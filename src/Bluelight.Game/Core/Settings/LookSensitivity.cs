using System.Numerics;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Core.Settings;

/// <summary>On an orbit camera: turns at the player's camera sensitivity, and at a new one as soon as it is set.</summary>
public sealed class LookSensitivity : Behaviour
{
    OrbitCamera? orbit;
    FloatSetting? sensitivity;

    protected override void Awake() => orbit = GetComponent<OrbitCamera>();

    protected override void OnEnable()
    {
        sensitivity = PlayerSettings.Current.CameraSensitivity;
        sensitivity.Changed += Apply;
        Apply(sensitivity.Value);
    }

    protected override void OnDisable()
    {
        if (sensitivity is not null)
            sensitivity.Changed -= Apply;
    }

    void Apply(float value)
    {
        if (orbit is not null)
            orbit.lookSensitivity = new Vector2(value, value);
    }
}
