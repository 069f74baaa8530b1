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
        aim.Solve(transform);
        lookAt.Solve(transform);
    }
}
