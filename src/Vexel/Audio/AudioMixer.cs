namespace Vexel;

/// <summary>
/// A mixer with named exposed parameters. "Pitch" multiplies the pitch of every source routed to one of its
/// groups. Main thread only.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);

    /// <param name="name">The mixer's name.</param>
    /// <param name="exposed">The exposed parameters with their starting values.</param>
    public AudioMixer(string name, params (string Name, float Value)[] exposed)
    {
        this.name = name;
        foreach (var (parameter, value) in exposed) _parameters[parameter] = value;
    }

    /// <summary>The mixer's name.</summary>
    public string name { get; }

    /// <summary>Exposes a parameter with a starting value; one already exposed keeps its value.</summary>
    public void Expose(string name, float value) => _parameters.TryAdd(name, value);

    /// <summary>Sets an exposed parameter; false, and nothing set, for a name the mixer does not expose.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!_parameters.ContainsKey(name)) return false;
        _parameters[name] = value;
        return true;
    }

    /// <summary>Reads an exposed parameter; false, with 0, for a name the mixer does not expose.</summary>
    public bool GetFloat(string name, out float value) => _parameters.TryGetValue(name, out value);

    /// <summary>The "Pitch" parameter, or 1 when the mixer has none.</summary>
    internal float PitchFactor => _parameters.TryGetValue("Pitch", out float pitch) ? pitch : 1f;
}

/// <summary>An output group of a mixer that sources route to.</summary>
public sealed class AudioMixerGroup
{
    /// <param name="name">The group's name.</param>
    /// <param name="mixer">The mixer it belongs to.</param>
    public AudioMixerGroup(string name, AudioMixer mixer)
    {
        this.name = name;
        audioMixer = mixer;
    }

    /// <summary>The group's name.</summary>
    public string name { get; }

    /// <summary>The mixer the group belongs to.</summary>
    public AudioMixer audioMixer { get; }
}

/// <summary>How a positioned source fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Full volume up to the minimum distance, then minimum ÷ distance, held from the maximum on.</summary>
    Logarithmic = 0,
    /// <summary>Full volume up to the minimum distance, falling in a straight line to silence at the maximum.</summary>
    Linear = 1,
    /// <summary>Treated as logarithmic: no curve editor exists.</summary>
    Custom = 2,
}
