using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Turns its object toward a target rotation, which the map view sets. Least form: the target only; the camera
/// behaviours issue steers toward it from the look input.
/// </summary>
public sealed class RotateCameraWithAxis : Behaviour
{
    /// <summary>The local rotation the object turns to.</summary>
    public Quaternion targetRotation = Quaternion.identity;
}
