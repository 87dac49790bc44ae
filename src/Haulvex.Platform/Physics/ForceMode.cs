namespace Haulvex.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce(System.Numerics.Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one physics step.</summary>
    Force,

    /// <summary>An acceleration in m/s², applied over one physics step whatever the mass.</summary>
    Acceleration,

    /// <summary>An impulse in N·s.</summary>
    Impulse,

    /// <summary>A change of velocity in m/s whatever the mass.</summary>
    VelocityChange,
}
