namespace Bluelight.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over one physics step.</summary>
    Force,

    /// <summary>An acceleration in m/s², spread over one physics step; the mass does not matter.</summary>
    Acceleration,

    /// <summary>A momentary push in newton-seconds.</summary>
    Impulse,

    /// <summary>A change of velocity in m/s, applied at once; the mass does not matter.</summary>
    VelocityChange,
}
