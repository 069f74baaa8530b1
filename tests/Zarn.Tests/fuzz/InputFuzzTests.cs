/*
 * Damages copies of valid samples and checks that the readers either cope or throw an exception of
 * an expected type. A test gathers its samples, cycles through them with a mutator and hands each
 * read to Survive, whose predicate names the failures that reader may give. The builder test
 * differs: it writes the damaged source to a scratch tree and inspects the error lines of the
 * result. The console sink is static state, so it is saved at construction and put back in
 * Dispose.
 */
using System.Text;
using System.Text.Json;
using Framework.Core;
using QuorData;
using Framework.QuorScript;
using MessagePack;
using ProtoBuf;
using Zarn.ContentBuilder;
using Zarn.Tests.content_build;

namespace Zarn.Tests.fuzz;

/// <summary>
/// Seeded, bounded damage to every kind of outside input: data files, relay payloads, configuration files,
/// builder sources and script texts. Each reader fails only in its own documented ways, never with a crash.
/// </summary>
public sealed class InputFuzzTests(ShippedContent content) : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// Samples are picked by i % count, so four payloads get 75 rounds each; the builder test
    /// divides this by three and compiles 100 times.
    /// </summary>
    private const int Rounds = 300;
    // This test's own engine, so the world state and console lines it touches are its own.
    private readonly EngineHost _host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so this holds the sink in place once the host
    /// above has been constructed.
    /// </summary>
    private readonly Vexel.IConsoleSink _previousSink = Vexel.EngineConsole.Sink;
    private readonly string _scratch = Path.Combine(Path.GetTempPath(), "zarn-fuzz-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Vexel.EngineConsole.Sink = _previousSink;
        // Only the builder test creates this folder, and deleting a missing one would throw.
        if (Directory.Exists(_scratch)) Directory.Delete(_scratch, true);
        _host.Dispose();
    }

    [Fact]
    public void DamagedDataFilesFailWithWireErrors()
    {
        var files = Directory.EnumerateFiles(content.OutputRoot, "*" + ContentBuild.DataExtension,
                SearchOption.AllDirectories)
            .Select(f => (Bytes: File.ReadAllBytes(f), Type: RecordListType(f)))
            .Where(f => f.Type != null)
            .ToList();
        // Without this, an empty list would surface as a division by zero at i % files.Count.
        Assert.NotEmpty(files);
        var mutator = new Mutator(18);
        for (int i = 0; i < Rounds; i++)
        {
            var (bytes, type) = files[i % files.Count];
            Survive(() => GameDataBroker.DecodeDataFile(mutator.Mutate(bytes), type!), IsWireError);
        }
    }

    [Fact]
    public void DamagedPayloadsFailAsDamaged()
    {
        byte[][] samples =
        [
            Utils.SerializeToBytes("chat line")!, Utils.SerializeToBytes(new[] { 7, -8 })!,
            Utils.SerializeToBytes(new List<string> { "x", "y" })!, Utils.SerializeToBytes(2.25d)!,
        ];
        Vexel.EngineConsole.Sink = new Vexel.RecordingConsoleSink();
        var mutator = new Mutator(19);
        for (int i = 0; i < Rounds; i++)
        {
            byte[] damaged = mutator.Mutate(samples[i % samples.Length]);
            Survive(() => Utils.DeserializeBytes<object>(damaged), e => e is MessagePackSerializationException);
        }
    }

    [Fact]
    public void DamagedConfigurationFilesFailAsJson()
    {
        byte[] sample = File.ReadAllBytes(Path.Combine(content.ContentRoot, "corvantVexel.conf"));
        var mutator = new Mutator(20);
        for (int i = 0; i < Rounds; i++)
        {
            // Decoding puts replacement characters where bytes are no longer valid UTF-8 instead
            // of throwing, so the damage reaches both parsers as text.
            string text = Encoding.UTF8.GetString(mutator.Mutate(sample));
            Survive(() => SystemConfigurationReader.Parse(text), e => e is JsonException);
            Survive(() => JsonTree.Parse(text), e => e is JsonException or InvalidOperationException);
        }
    }

    [Fact]
    public void DamagedBuilderSourcesGiveErrorLines()
    {
        string source = Path.Combine(content.ContentRoot, ContentBuild.SourceFolder, "Data", "ArenaData.json");
        byte[] sample = File.ReadAllBytes(source);
        // Keeps the source's relative path under the scratch root, the layout Compile is given;
        // each round overwrites this one file.
        string target = Path.Combine(_scratch, ContentBuild.SourceFolder, "Data", "ArenaData.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var mutator = new Mutator(21);
        for (int i = 0; i < Rounds / 3; i++)
        {
            File.WriteAllBytes(target, mutator.Mutate(sample));
            BuildResult result = ContentBuild.Compile(_scratch);
            // An empty error list passes, since damage can leave the source valid; an exception
            // out of Compile is not caught and fails the test.
            Assert.All(result.Errors, e => Assert.Contains("): error: ", e.ToString()));
        }
    }

    [Fact]
    public void DamagedScriptsFailToCompileCleanly()
    {
        byte[][] samples = ScriptSamples.Select(Encoding.UTF8.GetBytes).ToArray();
        var mutator = new Mutator(22);
        for (int i = 0; i < Rounds; i++)
        {
            string text = Encoding.UTF8.GetString(mutator.Mutate(samples[i % samples.Length]));
            Survive(() => new QuorScriptProgram(text, "fuzz", new VariablesContext()),
                e => e is CompilationException or RunTimeException);
        }
    }

    /// <summary>
    /// Seven samples over 300 rounds get 42 or 43 each; adding or reordering them changes which
    /// damage each one meets.
    /// </summary>
    private static readonly string[] ScriptSamples =
    [
        "int sum = 0; for (int i = 0; i < 10; i++) { if (i % 2 == 0) continue; sum += i; }",
        "int square(int x) { return x * x; } int r = square(3) + (int)2.5f;",
        "List<int> l = new List<int>(); l.Add(1); foreach (int v in l) { l[0] = v * 2; } string s = \"a\" + l[0];",
        "Dictionary<string, int> d = new Dictionary<string, int>(); d[\"k\"] = 1;",
        "bool b = \"k\".Length == 1 && !false || 2 < 1;",
        "float f = Mathf.Max(1.5f, 2) * -3; object o = f as string;",
        "int[] a = new int[3]; a[1] = a.Length > 2 ? 1 : 0; int[,] m = new int[2, 2]; m[0, 1] = a[1];",
    ];

    /// <summary>
    /// A file with the base name UnitData gives List&lt;UnitData&gt;; a name that matches no
    /// QuorData type gives null, and the caller drops that file.
    /// </summary>
    private static Type? RecordListType(string file)
    {
        Type? record = typeof(UnitData).Assembly.GetType("QuorData." + Path.GetFileNameWithoutExtension(file));
        return record == null ? null : typeof(List<>).MakeGenericType(record);
    }

    // The wire's own error, and the model's documented checks (a cast, a byte overflow, a map's keys, a sub-type).
    private static bool IsWireError(Exception e) =>
        e is ProtoException or InvalidCastException or OverflowException or ArgumentException
            or InvalidOperationException;

    /// <summary>
    /// No exception counts as a pass, because a mutation may leave the input readable. An
    /// unexpected one fails with its full text, stack trace included. A stack overflow can't be
    /// caught here and would end the test process.
    /// </summary>
    private static void Survive(Action read, Func<Exception, bool> expected)
    {
        Exception? thrown = Record.Exception(read);
        Assert.True(thrown == null || expected(thrown), thrown?.ToString());
    }
}
