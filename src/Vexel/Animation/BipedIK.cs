using System.Collections;

namespace Vexel;

/// <summary>
/// A biped inverse-kinematics rig with an aim solver and a look-at solver. After the frame's updates each solver
/// turns its bone toward its target; the turn is a yaw of the bone from its unturned pose, enough to show where
/// the body aims. Enumerating the rig gives its solvers, aim first. Main thread only.
/// </summary>
public sealed class BipedIK : Behaviour, IEnumerable<IKSolver>
{
    // Serialised, so a copy of the rig gets its own solvers with bones and targets mapped onto the copy.
    [SerializeField]
    private IKSolverAim _aim = new();

    [SerializeField]
    private IKSolverLookAt _lookAt = new();

    /// <summary>The aim solver.</summary>
    public IKSolverAim aim => _aim;

    /// <summary>The look-at solver.</summary>
    public IKSolverLookAt lookAt => _lookAt;

    /// <summary>The solvers, aim first.</summary>
    public IEnumerator<IKSolver> GetEnumerator()
    {
        yield return aim;
        yield return lookAt;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        Transform root = transform;
        Vector3? aimed = aim.Solve(root, null);
        // Both solvers most often follow one target: its point in the root's space is worked out once, unless the
        // aim's turn moved the target or the root.
        bool shared = aimed.HasValue && ReferenceEquals(lookAt.target, aim.target)
            && !aim.target!.IsChildOf(aim.bone!) && !root.IsChildOf(aim.bone!);
        lookAt.Solve(root, shared ? aimed : null);
    }
}
