namespace Vexel;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next step (mass counts).</summary>
    Force = 0,
    /// <summary>An acceleration in m/s², applied over the next step (mass ignored).</summary>
    Acceleration = 5,
    /// <summary>An impulse in N·s, changing velocity at once (mass counts).</summary>
    Impulse = 1,
    /// <summary>A velocity change in m/s, at once (mass ignored).</summary>
    VelocityChange = 2,
}
