using Vexel;

namespace Zarn.App;

/// <summary>
/// Casts a ray of unlimited length from a camera through a screen position (pixels) into the scene, on the
/// default layers. Main thread.
/// </summary>
public interface IWorldRaycaster
{
    /// <summary>True with the nearest hit, or false with <see cref="TouchHit.None"/>.</summary>
    bool Raycast(Camera camera, Vector3 screenPosition, out TouchHit hit);
}
