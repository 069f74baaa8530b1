using Framework.AssetManagement;
using Framework.Core;
using Framework.Data;
using QuorData;
using Vexel;
using Zarn.ContentBuilder.Sound;

namespace Zarn.Tests.app.sound;

/// <summary>
/// A fresh engine over a temporary content folder holding a bank and generated clips, an asset manager over it
/// and the sound records of the test. The broker and asset manager are process-wide: console collection only.
/// </summary>
internal sealed class SoundWorld : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-sound-" + Guid.NewGuid().ToString("N"));
    private readonly GameDataBroker _broker = new();

    public SoundWorld(params SoundData[] records)
    {
        Streaming = Path.Combine(_folder, "content");
        Directory.CreateDirectory(Path.Combine(Streaming, "Sounds"));
        Backend = new NullAudioBackend();
        Host = new EngineHost(new EngineSettings
        {
            Audio = Backend,
            Application = new ApplicationSettings
            {
                StreamingAssetsPath = Streaming, PersistentDataPath = Path.Combine(_folder, "data"),
            },
        });
        AssetManager.Configure(Streaming, Path.Combine(_folder, "data"));
        WebRequestSettings.For(Host.Engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        GameDataBroker.InstallCurrent(_broker);
        var sounds = new SoundDataManager();
        _broker.RegisterManager(sounds);
        sounds.UpdateData(records.ToList());
    }

    public EngineHost Host { get; }

    public NullAudioBackend Backend { get; }

    public string Streaming { get; }

    /// <summary>A clip of <paramref name="seconds"/> written under the content folder.</summary>
    public void WriteClip(string relative, float seconds)
    {
        var recipe = new SoundRecipe { Parts = { new SoundPart { Duration = seconds, Release = 0f } } };
        string path = Path.Combine(Streaming, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, SoundSynth.Render(recipe));
    }

    /// <summary>The bank "Test" with the given events (name, clip or null, loop, music, stops).</summary>
    public void WriteBank(string name, params (string Event, string? Clip, bool Loop, string? Stops)[] events)
    {
        var entries = events.Select(e =>
            "\"" + e.Event + "\": {" + (e.Clip != null ? "\"clip\":\"" + e.Clip + "\"," : "")
            + (e.Stops != null ? "\"stops\":\"" + e.Stops + "\"," : "") + "\"loop\":" + (e.Loop ? "true" : "false")
                + "}");
        File.WriteAllText(Path.Combine(Streaming, "Sounds", name + ".bnk"),
            "{\"bank\":\"" + name + "\",\"events\":{" + string.Join(",", entries) + "}}");
    }

    public void Step(float seconds, float frame = 0.05f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += frame) Host.Step(frame);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
