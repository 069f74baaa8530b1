namespace Vexel;

/// <summary>
/// One solver of a <see cref="BipedIK"/> rig: it turns its bone toward <see cref="target"/> by
/// <see cref="IKPositionWeight"/> after the frame's updates. Main thread only.
/// </summary>
[Serializable]
public abstract class IKSolver
{
    private float _weight = 1f;

    /// <summary>What the solver follows; none leaves the bone alone.</summary>
    public Transform? target { get; set; }

    /// <summary>How much of the turn toward the target is applied, 0 (none) to 1 (all); clamped.</summary>
    public float IKPositionWeight
    {
        get => _weight;
        set => _weight = Mathf.Clamp01(value);
    }

    /// <summary>The bone the solver turns; none leaves the solver idle.</summary>
    public Transform? bone { get; set; }

    /// <summary>The yaw the solver gave the bone in its last solve, in degrees.</summary>
    public float LastYawDegrees { get; private set; }

    /// <summary>
    /// Turns the bone about the vertical axis toward the target by the weight, from its unturned pose. The target's
    /// point in the root's space is taken from the caller when it has it; returns that point, or null when the
    /// solver had nothing to turn.
    /// </summary>
    internal Vector3? Solve(Transform root, Vector3? targetInRoot)
    {
        LastYawDegrees = 0f;
        if (target is null || bone is null || _weight <= 0f) return null;
        Vector3 aimed = targetInRoot ?? root.InverseTransformPoint(target.position);
        Vector3 local = aimed - root.InverseTransformPoint(bone.position);
        if (local.x * local.x + local.z * local.z >= 1e-8f)
        {
            float yaw = MathF.Atan2(local.x, local.z) * Mathf.Rad2Deg * _weight;
            LastYawDegrees = yaw;
            // A turn the bone already has is not written again: the write would mark everything below it moved
            // (boxes, hit shapes and markers worked out anew) for the same bits. Compared bit for bit, zero signs
            // included, so the pose is what the write would have left.
            Quaternion turn = YawAboutUp(yaw);
            if (!SameBits.Of(turn, bone.localRotation)) bone.localRotation = turn;
        }
        return aimed;
    }

    // Quaternion.AngleAxis(yaw, Vector3.up) bit for bit (zero signs included), without normalising an axis that
    // is already of unit length.
    private static Quaternion YawAboutUp(float yaw)
    {
        float half = yaw * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        return new Quaternion(0f * s, s, 0f * s, MathF.Cos(half));
    }
}

/// <summary>The aim solver: turns the upper body so the held weapon points at the target.</summary>
[Serializable]
public sealed class IKSolverAim : IKSolver
{
}

/// <summary>The look-at solver: turns the head toward the target.</summary>
[Serializable]
public sealed class IKSolverLookAt : IKSolver
{
}
