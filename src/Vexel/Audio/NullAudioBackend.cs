namespace Vexel;

/// <summary>
/// A silent back end that records every call. A voice counts as playing until its length has passed on the
/// engine's unscaled clock (a looping voice until stopped), so code that waits for the end of a sound runs
/// headless.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly Func<double> _now;
    private int _nextId;

    /// <summary>A back end on the current engine's unscaled time.</summary>
    public NullAudioBackend()
        : this(static () => Engine.Current?.Timing.UnscaledTimeSeconds ?? 0d)
    {
    }

    /// <param name="nowSeconds">The clock voices are timed on.</param>
    public NullAudioBackend(Func<double> nowSeconds) => _now = nowSeconds;

    /// <summary>Every call made, in order: "Play", "Stop", "Pause", "Resume", "SetVoice".</summary>
    public List<AudioCall> Calls { get; } = new();

    /// <inheritdoc />
    public float MasterVolume { get; set; } = 1f;

    /// <inheritdoc />
    public int Play(float[] samples, int channels, int sampleRate, float volume, float pitch, float pan, bool loop)
    {
        int id = ++_nextId;
        double seconds = sampleRate <= 0 || channels <= 0 || pitch <= 0
            ? 0d
            : samples.Length / (double)channels / sampleRate / pitch;
        _voices[id] = new Voice(_now() + seconds, loop, false, 0d);
        Calls.Add(new AudioCall("Play", id, volume, pitch, pan, loop, seconds));
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voiceId)
    {
        _voices.Remove(voiceId);
        Calls.Add(new AudioCall("Stop", voiceId));
    }

    /// <inheritdoc />
    public void Pause(int voiceId)
    {
        // A paused voice keeps what it had left to play.
        if (_voices.TryGetValue(voiceId, out var voice) && !voice.Paused)
        {
            _voices[voiceId] = voice with { Paused = true, LeftSeconds = voice.EndSeconds - _now() };
        }
        Calls.Add(new AudioCall("Pause", voiceId));
    }

    /// <inheritdoc />
    public void Resume(int voiceId)
    {
        if (_voices.TryGetValue(voiceId, out var voice) && voice.Paused)
        {
            _voices[voiceId] = voice with { Paused = false, EndSeconds = _now() + voice.LeftSeconds };
        }
        Calls.Add(new AudioCall("Resume", voiceId));
    }

    /// <inheritdoc />
    public void SetVoice(int voiceId, float volume, float pitch, float pan) =>
        Calls.Add(new AudioCall("SetVoice", voiceId, volume, pitch, pan));

    /// <inheritdoc />
    public bool IsPlaying(int voiceId)
    {
        if (!_voices.TryGetValue(voiceId, out var voice)) return false;
        if (voice.Loop || voice.Paused || _now() < voice.EndSeconds) return true;
        _voices.Remove(voiceId);
        return false;
    }

    private readonly record struct Voice(double EndSeconds, bool Loop, bool Paused, double LeftSeconds);
}

/// <summary>One recorded call of the <see cref="NullAudioBackend"/>.</summary>
/// <param name="Kind">"Play", "Stop", "Pause", "Resume" or "SetVoice".</param>
/// <param name="VoiceId">The voice the call was about.</param>
/// <param name="Volume">The volume given, 0–1.</param>
/// <param name="Pitch">The pitch given.</param>
/// <param name="Pan">The pan given, −1 to 1.</param>
/// <param name="Loop">Whether a played voice loops.</param>
/// <param name="LengthSeconds">A played voice's length at its pitch.</param>
public readonly record struct AudioCall(
    string Kind,
    int VoiceId,
    float Volume = 0f,
    float Pitch = 0f,
    float Pan = 0f,
    bool Loop = false,
    double LengthSeconds = 0d);
