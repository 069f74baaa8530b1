namespace Vexel;

/// <summary>
/// A stand-in animation controller: named parameters (float, int, bool, trigger), states per layer with their
/// <see cref="StateMachineBehaviour"/>s, and cross-fades between states. A cross-fade switches at once (no pose is
/// blended) and is recorded in <see cref="LastCrossFade"/>. Each frame the current state of every layer gets its
/// update, move and IK moments. Main thread only.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Machine, StateMachineBehaviour[] Behaviours)> _states =
        new(StringComparer.Ordinal);
    private readonly Dictionary<int, string> _current = new();
    private readonly Dictionary<int, string> _names = new();
    private readonly List<(int Layer, string State)> _running = new();
    // States declared with at least one behaviour: with none, a frame has no moments to run.
    private int _statesWithBehaviours;

    private Animator() => ReadyLayers();

    /// <summary>The last cross-fade asked for: state, normalized duration, layer and normalized time offset.</summary>
    public (string State, float Duration, int Layer, float TimeOffset)? LastCrossFade { get; private set; }

    /// <summary>Declares a state of a sub-state machine ("" for the top one) with its behaviours.</summary>
    public void AddState(string name, string machine, params StateMachineBehaviour[] behaviours)
        => AddState(0, name, machine, behaviours);

    /// <summary>Declares a state on a layer (layers up to it are added); the state can run on any layer.</summary>
    public void AddState(int layer, string name, string machine, params StateMachineBehaviour[] behaviours)
    {
        AddStateEntry(name, (machine ?? "", behaviours ?? Array.Empty<StateMachineBehaviour>()));
        _names[StringToHash(name)] = name;
        DeclareOnLayer(layer, StringToHash(name));
    }

    private void AddStateEntry(string name, (string Machine, StateMachineBehaviour[] Behaviours) entry)
    {
        if (_states.TryGetValue(name, out var old) && old.Behaviours.Length > 0) _statesWithBehaviours--;
        if (entry.Behaviours.Length > 0) _statesWithBehaviours++;
        _states[name] = entry;
    }

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;
    /// <summary>Sets a float parameter named by its <see cref="StringToHash"/>; an unnamed hash is kept under its
    /// number.</summary>
    public void SetFloat(int id, float value) => _floats[NameOf(id)] = value;
    /// <summary>A float parameter; 0 when never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);
    /// <summary>Sets an int parameter.</summary>
    public void SetInteger(string name, int value) => _ints[name] = value;
    /// <summary>An int parameter; 0 when never set.</summary>
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);
    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => _bools[name] = value;
    /// <summary>Sets a bool parameter named by its hash.</summary>
    public void SetBool(int id, bool value) => _bools[NameOf(id)] = value;
    /// <summary>A bool parameter; false when never set.</summary>
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    /// <summary>Fires a trigger: it stays set until a transition consumes it (<see cref="ResetTrigger"/>).</summary>
    public void SetTrigger(string name) => _triggers.Add(name);
    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => _triggers.Remove(name);
    /// <summary>True while a trigger is set.</summary>
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>The state running on a layer, or null.</summary>
    public string? CurrentState(int layer = 0) => _current.GetValueOrDefault(layer);

    /// <summary>
    /// Cross-fades a layer (-1: layer 0) to the state called stateName over normalizedTransitionDuration, starting it
    /// at normalizedTimeOffset. An unknown state is logged and changes nothing.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1,
        float normalizedTimeOffset = 0f)
    {
        int target = Math.Max(0, layer);
        if (!_states.ContainsKey(stateName))
        {
            EngineConsole.Warning($"Animator.CrossFade: state '{stateName}' could not be found.");
            return;
        }
        LastCrossFade = (stateName, normalizedTransitionDuration, layer, normalizedTimeOffset);
        Enter(target, stateName);
    }

    /// <summary>Starts a state on a layer at once (a cross-fade of duration 0).</summary>
    public void Play(string stateName, int layer = 0) => CrossFade(stateName, 0f, layer);

    /// <summary>
    /// Cross-fades a layer to the state whose name hashes to stateHash; an unknown hash is logged and changes
    /// nothing.
    /// </summary>
    public void CrossFade(int stateHash, float normalizedTransitionDuration, int layer = -1,
        float normalizedTimeOffset = 0f)
    {
        if (_names.TryGetValue(stateHash, out string? name))
        {
            CrossFade(name, normalizedTransitionDuration, layer, normalizedTimeOffset);
            return;
        }
        EngineConsole.Warning($"Animator.CrossFade: state hash {stateHash} could not be found.");
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Speed 0 freezes the states: no update, move or IK moments run.
        if (speed == 0f || _statesWithBehaviours == 0) return;
        // A behaviour may cross-fade while its moments run, so the running states are copied first (no allocation).
        _running.Clear();
        foreach (KeyValuePair<int, string> entry in _current) _running.Add((entry.Key, entry.Value));
        foreach ((int layer, string state) in _running)
        {
            AnimatorStateInfo info = Info(state);
            foreach (StateMachineBehaviour b in _states[state].Behaviours) b.OnStateUpdate(this, info, layer);
            foreach (StateMachineBehaviour b in _states[state].Behaviours) b.OnStateMove(this, info, layer);
            foreach (StateMachineBehaviour b in _states[state].Behaviours) b.OnStateIK(this, info, layer);
        }
    }

    private void Enter(int layer, string state)
    {
        string? old = _current.GetValueOrDefault(layer);
        string oldMachine = old is null ? "" : _states[old].Machine, newMachine = _states[state].Machine;
        if (old is not null)
        {
            foreach (StateMachineBehaviour b in _states[old].Behaviours) b.OnStateExit(this, Info(old), layer);
            if (oldMachine != newMachine && oldMachine.Length > 0)
            {
                int hash = Hash(oldMachine);
                foreach (StateMachineBehaviour b in _states[old].Behaviours) b.OnStateMachineExit(this, hash);
            }
        }
        _current[layer] = state;
        if ((old is null || oldMachine != newMachine) && newMachine.Length > 0)
        {
            int hash = Hash(newMachine);
            foreach (StateMachineBehaviour b in _states[state].Behaviours) b.OnStateMachineEnter(this, hash);
        }
        foreach (StateMachineBehaviour b in _states[state].Behaviours) b.OnStateEnter(this, Info(state), layer);
    }

    private AnimatorStateInfo Info(string state) => new(state, Hash(state), _states[state].Machine);

    /// <summary>A stable hash of a name (FNV-1a), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return (int)hash;
    }

    private static int Hash(string name) => StringToHash(name);

    private string NameOf(int id) => _names.TryGetValue(id, out string? name) ? name : "#" + id;

    /// <summary>Makes a parameter reachable by the hash of its name.</summary>
    public void DeclareParameter(string name) => _names[StringToHash(name)] = name;
}
