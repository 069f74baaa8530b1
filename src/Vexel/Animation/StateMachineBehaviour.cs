namespace Vexel;

/// <summary>
/// Code attached to an animator state (see
/// <see cref="Animator.AddState(string, string, StateMachineBehaviour[])"/>), told of the state's moments. Every hook
/// does nothing unless overridden. Main thread, from the animator's frame step and its state changes.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>The state was entered.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Once a frame while the state runs, before the move and IK steps.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The state was left.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The state's root-motion step, once a frame after the update.</summary>
    public virtual void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The state's inverse-kinematics step, once a frame after the move step.</summary>
    public virtual void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The sub-state machine holding the state was entered.</summary>
    public virtual void OnStateMachineEnter(Animator animator, int stateMachinePathHash) { }

    /// <summary>The sub-state machine holding the state was left.</summary>
    public virtual void OnStateMachineExit(Animator animator, int stateMachinePathHash) { }
}

/// <summary>Which state runs: its name, the hash of its name, and its sub-state machine ("" for the top).</summary>
public readonly record struct AnimatorStateInfo(string Name, int shortNameHash, string Machine);
