namespace Vexel;

public sealed partial class Animator
{
    private const int BoneSlots = 24;
    private readonly List<float> _layerWeights = new() { 1f };
    private readonly HashSet<(int Layer, int Hash)> _declared = new();

    // A serialised array, so a copy of the model maps its bones onto the copy's own transforms.
    [SerializeField]
    private Transform?[] _bones = new Transform?[BoneSlots];

    /// <summary>The number of layers: 1 at first, more as states are declared on them or <see cref="AddLayer"/>
    /// adds them.</summary>
    public int layerCount => _layerWeights.Count;

    /// <summary>The playback speed of every layer; 0 freezes the states, 1 is normal. Never negative.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = MathF.Max(0f, value);
    }

    private float _speed = 1f;

    /// <summary>Adds a layer of weight 0 (layer 0 always weighs 1) and returns its index.</summary>
    public int AddLayer()
    {
        _layerWeights.Add(0f);
        ReadyLayers();
        return _layerWeights.Count - 1;
    }

    /// <summary>Sets a layer's weight, clamped to 0–1; an index outside the layers is ignored.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        if (layerIndex < 0 || layerIndex >= _layerWeights.Count) return;
        _layerWeights[layerIndex] = Mathf.Clamp01(weight);
    }

    /// <summary>A layer's weight; 0 for an index outside the layers.</summary>
    public float GetLayerWeight(int layerIndex)
        => layerIndex >= 0 && layerIndex < _layerWeights.Count ? _layerWeights[layerIndex] : 0f;

    /// <summary>True when a state whose name hashes to stateID was declared on that layer.</summary>
    public bool HasState(int layerIndex, int stateID) => _declared.Contains((layerIndex, stateID));

    /// <summary>The transform mapped to a humanoid bone, or null when the model maps none.</summary>
    public Transform? GetBoneTransform(HumanBodyBones humanBoneId)
        => (int)humanBoneId is >= 0 and < BoneSlots ? _bones[(int)humanBoneId] : null;

    /// <summary>Maps a humanoid bone to a transform of the model (the rig's bone map); null unmaps it.</summary>
    public void SetBoneTransform(HumanBodyBones humanBoneId, Transform? bone)
    {
        if ((int)humanBoneId is < 0 or >= BoneSlots) return;
        _bones[(int)humanBoneId] = bone;
    }

    internal override void CopyEngineState(Component source)
    {
        base.CopyEngineState(source);
        var from = (Animator)source;
        foreach (var entry in from._floats) _floats[entry.Key] = entry.Value;
        foreach (var entry in from._ints) _ints[entry.Key] = entry.Value;
        foreach (var entry in from._bools) _bools[entry.Key] = entry.Value;
        foreach (var entry in from._states) AddStateEntry(entry.Key, entry.Value);
        foreach (var entry in from._names) _names[entry.Key] = entry.Value;
        _layerWeights.Clear();
        _layerWeights.AddRange(from._layerWeights);
        ReadyLayers();
        _declared.UnionWith(from._declared);
        _speed = from._speed;
    }

    private void DeclareOnLayer(int layer, int hash)
    {
        if (layer < 0) throw new ArgumentOutOfRangeException(nameof(layer), "A layer index is 0 or more.");
        while (_layerWeights.Count <= layer) _layerWeights.Add(0f);
        ReadyLayers();
        _declared.Add((layer, hash));
    }

    // A layer runs one state at most: room for each layer's is made as layers are added, so the first state entered
    // on a layer in play, and the frame's copy of the running states, allocate nothing. Capacity only: the states
    // run in the same order.
    private void ReadyLayers()
    {
        _current.EnsureCapacity(_layerWeights.Count);
        _running.EnsureCapacity(_layerWeights.Count);
    }
}

/// <summary>The humanoid bones a model's bone map may name.</summary>
public enum HumanBodyBones
{
    /// <summary>The hips, the root of the humanoid skeleton.</summary>
    Hips = 0,
    /// <summary>The lower spine.</summary>
    Spine = 7,
    /// <summary>The upper chest.</summary>
    Chest = 8,
    /// <summary>The head.</summary>
    Head = 10,
    /// <summary>The left hand.</summary>
    LeftHand = 17,
    /// <summary>The right hand.</summary>
    RightHand = 18,
    /// <summary>The left foot.</summary>
    LeftFoot = 5,
    /// <summary>The right foot.</summary>
    RightFoot = 6,
}
