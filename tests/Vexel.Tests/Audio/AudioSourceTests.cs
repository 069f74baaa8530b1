/*
 * Exercises audio sources against a backend that records calls, so playback is judged from the
 * source's own state and from the order of backend calls. The constructor builds the engine first,
 * then a listener at the origin and a half-second clip that the tests share through the Source
 * helper. Time moves only through Engine.Step, so each test's step lengths are chosen around the
 * clip's 0.5 s. Two tests skip stepping and read the computed mix directly.
 */
namespace Vexel.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly NullAudioBackend _backend = new();
    private readonly Engine _engine;
    private readonly AudioClip _clip;

    public AudioSourceTests()
    {
        _engine = new Engine(new EngineSettings { Audio = _backend });
        var listener = new GameObject("ears");
        listener.AddComponent<AudioListener>();
        _clip = AudioClip.Decode("tone", Wave(22050, 0.5f));
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Linear fades evenly from minDistance to maxDistance: at 50.5 the gain is (100 - 50.5) / (100
    /// - 1) = 0.5, and past 100 it is 0. Logarithmic is minDistance over distance, 1 / 10 = 0.1,
    /// but the distance stops counting at maxDistance, so 500 still gives 1 / 100 = 0.01 and not
    /// silence.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 50.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 120f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 10f, 0.1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 500f, 0.01f)]
    public void APositionedSourceFadesWithDistance(AudioRolloffMode mode, float distance, float gain)
    {
        var source = Source(new Vector3(0, 0, distance));
        source.spatialBlend = 1f;
        source.rolloffMode = mode;
        source.minDistance = 1f;
        source.maxDistance = 100f;

        Assert.Equal(gain, source.Mix().Volume, 3);
    }

    [Fact]
    public void PanFollowsTheListenersRightAndTheMixerScalesPitch()
    {
        // The listener sits unrotated at the origin, so a source on positive x lies wholly to its
        // right and pans to 1.
        var right = Source(new Vector3(10, 0, 0));
        right.spatialBlend = 1f;
        var mixer = new AudioMixer("Main", ("Pitch", 1f));
        right.outputAudioMixerGroup = new AudioMixerGroup("Master", mixer);
        right.pitch = 1.2f;
        // The group's mixer parameter multiplies the source's own pitch: 1.2 * 0.5 = 0.6.
        mixer.SetFloat("Pitch", 0.5f);

        var mix = right.Mix();

        Assert.Equal(1f, mix.Pan, 3);
        Assert.Equal(0.6f, mix.Pitch, 3);
        // Setting a parameter the mixer was not built with is reported by false, not by an
        // exception.
        Assert.False(mixer.SetFloat("Other", 1f));
    }

    [Fact]
    public void AOneShotPlaysForItsLengthAndADelayedStartWaits()
    {
        var source = Source(Vector3.zero);

        // The start is due at 0.25 s. After 0.1 s the source already counts as playing though the
        // backend has heard nothing; at 0.3 s the one Play call is made. The half-second clip is
        // still sounding at 0.7 s and over by 0.9 s.
        source.PlayDelayed(0.25f);
        _engine.Step(0.1f);
        Assert.True(source.isPlaying);
        Assert.DoesNotContain(_backend.Calls, c => c.Kind == "Play");
        _engine.Step(0.2f);
        Assert.Single(_backend.Calls, c => c.Kind == "Play");
        _engine.Step(0.4f);
        Assert.True(source.isPlaying);
        _engine.Step(0.2f);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void APausedVoiceKeepsWhatItHadLeft()
    {
        var source = Source(Vector3.zero);
        source.Play();
        _engine.Step(0.3f);

        // 0.3 s of the 0.5 s clip has played, so 0.2 s is left. The full second spent paused must
        // not use any of it, and a paused source still reports isPlaying. After UnPause, 0.1 s
        // leaves it playing and the next 0.2 s runs past the end.
        source.Pause();
        _engine.Step(1f);
        Assert.True(source.isPlaying);
        source.UnPause();
        _engine.Step(0.1f);
        Assert.True(source.isPlaying);
        _engine.Step(0.2f);

        Assert.False(source.isPlaying);
        // SetVoice calls are filtered out because only the order of transport calls matters here;
        // a clip that ends by itself adds no Stop.
        Assert.Equal(new[] { "Play", "Pause", "Resume" }, _backend.Calls.Select(c =>
            c.Kind).Where(k => k != "SetVoice"));
    }

    [Fact]
    public void ALoopPlaysUntilStoppedAndADisabledSourceFallsSilent()
    {
        var source = Source(Vector3.zero);
        source.loop = true;
        source.Play();
        // Two seconds is four times the clip's length, so only looping can keep the source
        // playing.
        _engine.Step(2f);
        Assert.True(source.isPlaying);

        source.enabled = false;

        Assert.False(source.isPlaying);
        Assert.Equal("Stop", _backend.Calls[^1].Kind);
    }

    private AudioSource Source(Vector3 position)
    {
        var go = new GameObject("source");
        go.transform.position = position;
        var source = go.AddComponent<AudioSource>();
        source.clip = _clip;
        return source;
    }

    /// <summary>
    /// Builds a silent mono 16-bit PCM WAV in memory: a 44-byte header followed by samples left at
    /// zero. At 22050 Hz for 0.5 s that is 11025 samples, or 22050 data bytes.
    /// </summary>
    private static byte[] Wave(int rate, float seconds)
    {
        int samples = (int)(rate * seconds);
        var bytes = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first 8 bytes of the file, hence 36 header bytes plus the
        // data and not 44.
        BitConverter.GetBytes(36 + samples * 2).CopyTo(bytes, 4);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        BitConverter.GetBytes(16).CopyTo(bytes, 16);
        BitConverter.GetBytes((short)1).CopyTo(bytes, 20);
        BitConverter.GetBytes((short)1).CopyTo(bytes, 22);
        BitConverter.GetBytes(rate).CopyTo(bytes, 24);
        // Bytes per second: one channel of two bytes at each sample. This, the block size of 2 and
        // the 16 bits below must change together if the format does.
        BitConverter.GetBytes(rate * 2).CopyTo(bytes, 28);
        BitConverter.GetBytes((short)2).CopyTo(bytes, 32);
        BitConverter.GetBytes((short)16).CopyTo(bytes, 34);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BitConverter.GetBytes(samples * 2).CopyTo(bytes, 40);
        return bytes;
    }
}
