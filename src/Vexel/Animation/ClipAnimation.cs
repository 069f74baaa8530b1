namespace Vexel;

/// <summary>
/// Plays named clips on its object (interface elements): one clip at a time, advanced in game time each frame
/// before the frame's Update. A clip that is not looping holds its last frame and stops. Main thread only.
/// </summary>
public sealed class ClipAnimation : Behaviour
{
    private readonly Dictionary<string, ClipState> _states = new(StringComparer.Ordinal);
    private ClipState? _playing;

    private ClipAnimation()
    {
    }

    /// <summary>Whether a clip is playing.</summary>
    public bool isPlaying => _playing is not null;

    /// <summary>The state of the clip added under name, or null.</summary>
    public ClipState? this[string name] => _states.GetValueOrDefault(name);

    /// <summary>Adds clip under name, replacing a clip added under it before; a null clip is ignored.</summary>
    public void AddClip(AnimationClip? clip, string name)
    {
        if (clip is null) return;
        if (_states.TryGetValue(name, out ClipState? old) && ReferenceEquals(_playing, old)) _playing = null;
        _states[name] = new ClipState(clip, name);
    }

    /// <summary>Plays the clip added under name from its start; false (and nothing changes) when none is.</summary>
    public bool Play(string name)
    {
        if (!_states.TryGetValue(name, out ClipState? state)) return false;
        Stop();
        state.time = 0f;
        state.enabled = true;
        state.weight = 1f;
        _playing = state;
        state.clip.SampleAnimation(gameObject, 0f);
        return true;
    }

    /// <summary>Whether the clip added under name is the one playing.</summary>
    public bool IsPlaying(string name) => _playing is { } p && p.name == name;

    /// <summary>Stops whatever plays; the object keeps the pose it has.</summary>
    public void Stop()
    {
        if (_playing is { } state) state.enabled = false;
        _playing = null;
    }

    /// <summary>Writes the pose of every enabled state with weight above 0 at its time (once, now).</summary>
    public void Sample()
    {
        foreach (ClipState state in _states.Values)
        {
            if (state.enabled && state.weight > 0f) state.clip.SampleAnimation(gameObject, state.time);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_playing is not { } state) return;
        state.time += Time.deltaTime;
        float length = state.clip.length;
        if (state.clip.isLooping && length > 0f) state.time %= length;
        else if (state.time >= length)
        {
            state.time = length;
            state.clip.SampleAnimation(gameObject, length);
            Stop();
            return;
        }
        state.clip.SampleAnimation(gameObject, state.time);
    }
}

/// <summary>The play state of one clip on a <see cref="ClipAnimation"/>.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip, string name) => (this.clip, this.name) = (clip, name);

    /// <summary>The clip.</summary>
    public AnimationClip clip { get; }

    /// <summary>The name it was added under.</summary>
    public string name { get; }

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    /// <summary>Whether <see cref="ClipAnimation.Sample"/> writes this state.</summary>
    public bool enabled { get; set; }

    /// <summary>How much the state counts when sampled; 0 leaves it out.</summary>
    public float weight { get; set; }
}
