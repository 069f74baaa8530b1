using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.App.Sound;
using Zarn.ContentBuilder.Sound;

namespace Zarn.Bench.Sound;

/// <summary>
/// One cue played and released through the facade and the middleware stand-in (event lookup, handle and
/// emitter pools, an engine source on the camera follower) beside one voice played and stopped straight on the
/// audio back end.
/// </summary>
[MemoryDiagnoser]
public class SoundPlayBench
{
    private readonly SilentBackend _backend = new();
    private readonly float[] _samples = new float[4410];
    private string _folder = "";
    private Vexel.Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "zarn-sound-bench-" + Guid.NewGuid().ToString("N"));
        string sounds = Path.Combine(_folder, "Sounds");
        Directory.CreateDirectory(sounds);
        var recipe = new SoundRecipe { Parts = { new SoundPart { Duration = 0.1f } } };
        File.WriteAllBytes(Path.Combine(sounds, "click.wav"), SoundSynth.Render(recipe));
        File.WriteAllText(Path.Combine(sounds, "Bench.bnk"),
            "{\"events\":{\"PLAY_UI_GENSELECT\":{\"clip\":\"Sounds/click.wav\"},"
            + "\"STOP_UI_GENSELECT\":{\"stops\":\"PLAY_UI_GENSELECT\"}}}");
        _engine = new Vexel.Engine(new EngineSettings
        {
            Audio = _backend,
            Application = new ApplicationSettings
            {
                StreamingAssetsPath = _folder, PersistentDataPath = Path.Combine(_folder, "data"),
            },
        });
        SoundManager.Instantiate(6, ["Bench"], null);
        for (int i = 0; i < 100; i++) PlayAndReleaseThroughTheFacade();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void PlayAndStopOnTheBackend() => _backend.Stop(_backend.Play(_samples, 1, 22050, 1f, 1f, 0f, false));

    [Benchmark]
    public void PlayAndReleaseThroughTheFacade() => SoundManager.Play("UI_GenSelect", 0f)!.Release();

    /// <summary>A back end that only counts, so the benchmark measures the layers above it.</summary>
    private sealed class SilentBackend : IAudioBackend
    {
        private int _next;

        public float MasterVolume { get; set; } = 1f;

        public int Play(float[] samples, int channels, int sampleRate, float volume, float pitch, float pan,
            bool loop) =>
            ++_next;

        public void Stop(int voiceId) { }

        public void Pause(int voiceId) { }

        public void Resume(int voiceId) { }

        public void SetVoice(int voiceId, float volume, float pitch, float pan) { }

        public bool IsPlaying(int voiceId) => true;
    }
}
