using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Vexel.Raylib;

/// <summary>
/// Voices on the window library's audio device: each clip's samples become one sound buffer, and every voice is
/// an alias of it, so a clip can overlap itself. Without an audio device the back end says so once and stays
/// silent: voices then end at once. Main thread only.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<float[], SoundBuffer> _buffers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private int _nextId;
    private float _masterVolume = 1f;

    /// <summary>Opens the audio device; a machine without one gets a warning on the engine console.</summary>
    public RaylibAudioBackend()
    {
        AlsaErrorHandler.Silence();
        // The window library's own warning about a missing device would repeat the line below.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        IsReady = RL.IsAudioDeviceReady();
        if (!IsReady) EngineConsole.Warning("No audio device could be opened: the game runs without sound.");
    }

    /// <summary>True when an audio device is open.</summary>
    public bool IsReady { get; }

    /// <inheritdoc />
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            if (IsReady) RL.SetMasterVolume(_masterVolume);
        }
    }

    /// <inheritdoc />
    public int Play(float[] samples, int channels, int sampleRate, float volume, float pitch, float pan, bool loop)
    {
        int id = ++_nextId;
        if (!IsReady || samples.Length == 0 || channels is < 1 or > 2 || sampleRate <= 0) return id;
        var buffer = BufferOf(samples, channels, sampleRate);
        var sound = RL.LoadSoundAlias(buffer.Sound);
        Apply(sound, volume, pitch, pan);
        RL.PlaySound(sound);
        _voices[id] = new Voice(sound, loop, false);
        return id;
    }

    /// <inheritdoc />
    public void Stop(int voiceId)
    {
        if (!_voices.Remove(voiceId, out var voice)) return;
        RL.StopSound(voice.Sound);
        RL.UnloadSoundAlias(voice.Sound);
    }

    /// <inheritdoc />
    public void Pause(int voiceId)
    {
        if (!_voices.TryGetValue(voiceId, out var voice) || voice.Paused) return;
        RL.PauseSound(voice.Sound);
        _voices[voiceId] = voice with { Paused = true };
    }

    /// <inheritdoc />
    public void Resume(int voiceId)
    {
        if (!_voices.TryGetValue(voiceId, out var voice) || !voice.Paused) return;
        RL.ResumeSound(voice.Sound);
        _voices[voiceId] = voice with { Paused = false };
    }

    /// <inheritdoc />
    public void SetVoice(int voiceId, float volume, float pitch, float pan)
    {
        if (_voices.TryGetValue(voiceId, out var voice)) Apply(voice.Sound, volume, pitch, pan);
    }

    /// <inheritdoc />
    public bool IsPlaying(int voiceId) =>
        _voices.TryGetValue(voiceId, out var voice) && (voice.Paused || voice.Loop || RL.IsSoundPlaying(voice.Sound));

    /// <inheritdoc />
    public void Update()
    {
        List<int>? finished = null;
        foreach (var (id, voice) in _voices)
        {
            if (voice.Paused || RL.IsSoundPlaying(voice.Sound)) continue;
            if (voice.Loop) RL.PlaySound(voice.Sound);
            else (finished ??= new List<int>()).Add(id);
        }
        if (finished == null) return;
        foreach (int id in finished) Stop(id);
    }

    /// <summary>Frees every voice and buffer and closes the device.</summary>
    public void Dispose()
    {
        foreach (int id in _voices.Keys.ToArray()) Stop(id);
        foreach (var buffer in _buffers.Values) RL.UnloadSound(buffer.Sound);
        _buffers.Clear();
        if (IsReady) RL.CloseAudioDevice();
    }

    // Raylib's pan runs from 1 (left) to 0 (right).
    private static void Apply(Sound sound, float volume, float pitch, float pan)
    {
        RL.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        RL.SetSoundPitch(sound, Math.Max(pitch, 0.01f));
        RL.SetSoundPan(sound, 0.5f - Math.Clamp(pan, -1f, 1f) * 0.5f);
    }

    private SoundBuffer BufferOf(float[] samples, int channels, int sampleRate)
    {
        if (_buffers.TryGetValue(samples, out var buffer)) return buffer;
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(samples.Length / channels),
                SampleRate = (uint)sampleRate,
                SampleSize = 32,
                Channels = (uint)channels,
                Data = data,
            };
            buffer = new SoundBuffer(RL.LoadSoundFromWave(wave));
        }
        _buffers[samples] = buffer;
        return buffer;
    }

    private readonly record struct SoundBuffer(Sound Sound);

    private readonly record struct Voice(Sound Sound, bool Loop, bool Paused);
}
