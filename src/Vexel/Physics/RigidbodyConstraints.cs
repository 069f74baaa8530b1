namespace Vexel;

/// <summary>Axes along which a rigid body may not move or about which it may not turn (world axes).</summary>
[Flags]
public enum RigidbodyConstraints
{
    /// <summary>Free in every way.</summary>
    None = 0,
    /// <summary>No motion along X.</summary>
    FreezePositionX = 2,
    /// <summary>No motion along Y.</summary>
    FreezePositionY = 4,
    /// <summary>No motion along Z.</summary>
    FreezePositionZ = 8,
    /// <summary>No turning about X.</summary>
    FreezeRotationX = 16,
    /// <summary>No turning about Y.</summary>
    FreezeRotationY = 32,
    /// <summary>No turning about Z.</summary>
    FreezeRotationZ = 64,
    /// <summary>No motion at all.</summary>
    FreezePosition = 14,
    /// <summary>No turning at all.</summary>
    FreezeRotation = 112,
    /// <summary>Neither motion nor turning.</summary>
    FreezeAll = 126,
}

/// <summary>How a rigid body is kept from tunnelling through thin colliders.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Contacts only at step positions: cheapest, fast bodies may pass thin walls.</summary>
    Discrete = 0,
    /// <summary>Swept contacts between steps for fast bodies.</summary>
    Continuous = 1,
}
