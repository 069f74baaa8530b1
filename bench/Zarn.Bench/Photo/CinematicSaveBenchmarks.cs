using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Bench.Photo;

/// <summary>
/// Saving a full cinematic (one take of 600 frames, the camera moving on every frame, an event every 50) in its
/// file form, beside System.Text.Json's default serialization of the same saved data as plain records.
/// </summary>
[MemoryDiagnoser]
public class CinematicSaveBenchmarks
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private Cinematic _cinematic = null!;
    private PlainCinematic _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        var take = new RecordingSequence();
        for (int i = 0; i < 600; i++)
        {
            var frame = new RecordedFrame
            {
                timeSinceStart = i * 100f, cameraPosition = new Vector3(i * 0.05f, 2f, -i * 0.02f),
                cameraOrientation = new Vector3(10f, i * 0.3f, 0f), cameraManOrientation = new Vector3(0f, 0f, 0f),
                cFov = 60f,
            };
            frame.OnBeforeSerialize(take.GetLastFrame());
            if (i % 50 == 49) frame.AddEvent("st", "Subtitle " + i);
            if (i % 100 == 99) frame.AppendFX("Explosion", new Vector3(1f, 0f, 2f), Vector3.forward);
            take.frames.Add(frame);
        }
        _cinematic = new Cinematic { sequences = { take }, charactersID = { "Rifle" }, title = "Bench" };
        _plain = PlainCinematic.Of(_cinematic);
    }

    [Benchmark]
    public int FileForm() => CinematicJson.Write(_cinematic).Length;

    [Benchmark(Baseline = true)]
    public int DefaultSerializer() => JsonSerializer.SerializeToUtf8Bytes(_plain, Indented).Length;

    /// <summary>The saved members of a cinematic as records the default serializer writes as they are.</summary>
    public sealed record PlainCinematic(List<PlainTake> sequences, List<string> charactersID, string? title)
    {
        public static PlainCinematic Of(Cinematic c) => new(
            c.sequences.Select(t => new PlainTake(t.frames.Select(PlainFrame.Of).ToList())).ToList(),
            c.charactersID, c.title);
    }

    public sealed record PlainTake(List<PlainFrame> frames);

    public sealed record PlainFrame(List<object> s, Dictionary<string, string>? e, List<PlainFx>? fx)
    {
        public static PlainFrame Of(RecordedFrame f) => new(f.s.Select(item => (object?)item ?? 0).ToList()!, f.e,
            f.fx?.Select(x => new PlainFx(x.id, new PlainVector(x.p.x, x.p.y, x.p.z),
                new PlainVector(x.f.x, x.f.y, x.f.z))).ToList());
    }

    public sealed record PlainFx(string? id, PlainVector p, PlainVector f);

    public sealed record PlainVector(float x, float y, float z);
}
