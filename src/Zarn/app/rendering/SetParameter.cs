using Vexel;

namespace Zarn.App.Rendering;

/// <summary>An animation-state behaviour that sets controller parameters, fires triggers or cross-fades at chosen
/// moments of its state, as listed in <see cref="paramsToSet"/>.</summary>
public sealed class SetParameter : StateMachineBehaviour
{
    /// <summary>The moments of a state.</summary>
    public enum State
    {
        ON_STATE_ENTER = 0, ON_STATE_UPDATE = 1, ON_STATE_EXIT = 2, ON_STATE_MOVE = 3, ON_STATE_IK = 4,
        ON_STATE_MACHINE_ENTER = 5, ON_STATE_MACHINE_EXIT = 6,
    }

    /// <summary>What an entry does.</summary>
    public enum ParamType
    {
        FLOAT = 0, BOOL = 1, TRIGGER = 2, INT = 3, STATE = 4,
    }

    /// <summary>One entry: at which moment, what to set, and the value.</summary>
    public sealed class ParamsToSet
    {
        /// <summary>The moment.</summary>
        public State stateToTrigger;
        /// <summary>What is set.</summary>
        public ParamType paramType;
        /// <summary>The parameter, trigger or state name.</summary>
        public string paramName = "";
        /// <summary>Values by type; for STATE the float is the transition and the int the layer.</summary>
        public float floatValue;
        /// <inheritdoc cref="floatValue"/>
        public int intValue;
        /// <inheritdoc cref="floatValue"/>
        public bool boolValue;
    }

    /// <summary>The entries, applied in list order.</summary>
    public List<ParamsToSet> paramsToSet = new();

    /// <summary>Applies every entry of that moment; a type outside the five does nothing.</summary>
    public void CheckParams(State _state, Animator animator)
    {
        foreach (ParamsToSet p in paramsToSet)
        {
            if (p.stateToTrigger != _state) continue;
            switch (p.paramType)
            {
                case ParamType.FLOAT: animator.SetFloat(p.paramName, p.floatValue); break;
                case ParamType.BOOL: animator.SetBool(p.paramName, p.boolValue); break;
                case ParamType.TRIGGER: animator.SetTrigger(p.paramName); break;
                case ParamType.INT: animator.SetInteger(p.paramName, p.intValue); break;
                case ParamType.STATE: animator.CrossFade(p.paramName, p.floatValue, p.intValue, 0f); break;
            }
        }
    }

    /// <inheritdoc />
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => CheckParams(State.ON_STATE_ENTER, animator);
    /// <inheritdoc />
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => CheckParams(State.ON_STATE_UPDATE, animator);
    /// <inheritdoc />
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => CheckParams(State.ON_STATE_EXIT, animator);
    /// <inheritdoc />
    public override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => CheckParams(State.ON_STATE_MOVE, animator);
    /// <inheritdoc />
    public override void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
        => CheckParams(State.ON_STATE_IK, animator);
    /// <inheritdoc />
    public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash)
        => CheckParams(State.ON_STATE_MACHINE_ENTER, animator);
    /// <inheritdoc />
    public override void OnStateMachineExit(Animator animator, int stateMachinePathHash)
        => CheckParams(State.ON_STATE_MACHINE_EXIT, animator);
}
