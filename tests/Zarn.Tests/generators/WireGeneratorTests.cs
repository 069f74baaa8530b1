/*
 * Runs WireGenerator in memory on short source texts and looks at the code it writes or the errors
 * it reports. Run wraps the given types in namespace Fx, adds the Host registry and hands the
 * compilation to the generator, and Source picks the generated text of one type out of the result.
 * Host names Fx.Sample and Fx.Kind, so each text needs both types.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using ProtoBuf;
using QuorData.Serialization;
using Zarn.Generators;

namespace Zarn.Tests.generators;

/// <summary>The generator on small layouts: what it writes for a new member, and the layouts it refuses.</summary>
public sealed class WireGeneratorTests
{
    private const string Host = """
        namespace QuorData.Serialization { [WireRegistry(typeof(Fx.Sample), typeof(Fx.Kind))] partial class Host { } }
        """;

    [Fact]
    public void OneMemberAttributeGivesTheWriterAndTheReaderTheField()
    {
        // The numbers are declared in the order 1, 7, 3, so that writing them in declaration order
        // would fail the check below.
        var result = Run("""
            [ProtoContract] public sealed class Sample
            {
                [ProtoMember(1)] public string? Name { get; set; }
                [ProtoMember(7)] public int Level { get; set; }
                [ProtoMember(3)] public Kind Kind { get; set; }
                public int NotCarried { get; set; }
            }
            [ProtoContract] public enum Kind { A = 0, B = 1 }
            """);

        Assert.Empty(result.Diagnostics);
        string sample = Source(result, "Fx.Sample");
        int name = sample.IndexOf("WriteString(ref writer, 1, value.Name)");
        int kind = sample.IndexOf("WriteEnum(ref writer, 3, value.Kind");
        // IndexOf gives -1 for a missing text, so this chain proves that all three writes exist as
        // well as their order.
        Assert.True(name > 0 && name < kind && kind < sample.IndexOf("WriteInt32(ref writer, 7"), "ascending numbers");
        Assert.Contains("case 7: value.Level = global::QuorData.Serialization.Wire.ReadInt32(ref reader);", sample);
        Assert.DoesNotContain("NotCarried", sample);
        Assert.Contains("WriteEnumNumber(ref writer, value, (int)value, 1)", Source(result, "Fx.Kind"));
    }

    /// <summary>
    /// Each text breaks one rule: a long member, the number 2 used twice, an enum that jumps from 0
    /// to 2, and a contract type that the registry does not list.
    /// </summary>
    public static TheoryData<string, string> RefusedLayouts => new()
    {
        { "[ProtoContract] public sealed class Sample { [ProtoMember(1)] public long Big { get; set; } }", "ZW0001" },
        { "[ProtoContract] public sealed class Sample { [ProtoMember(2)] public int A; [ProtoMember(2)] public int B; }"
            .Trim(),
            "ZW0002" },
        { "[ProtoContract] public sealed class Sample { } [ProtoContract] public enum Kind { A = 0, C = 2 }",
            "ZW0003" },
        { "[ProtoContract] public sealed class Sample { } [ProtoContract] public sealed class Stray { }", "ZW0004" },
    };

    [Theory]
    [MemberData(nameof(RefusedLayouts))]
    public void ALayoutWithoutAWireFormFailsTheBuild(string source, string id)
    {
        // Rows that are not about the enum get a plain one, so that the broken rule is the only
        // thing reported.
        if (!source.Contains("enum Kind")) source += " [ProtoContract] public enum Kind { A = 0 }";

        var diagnostic = Assert.Single(Run(source).Diagnostics);

        Assert.Equal((id, DiagnosticSeverity.Error), (diagnostic.Id, diagnostic.Severity));
    }

    private static GeneratorDriverRunResult Run(string types)
    {
        var source = "using ProtoBuf; using QuorData.Serialization;\n" + Host + "\nnamespace Fx {\n" + types + "\n}";
        // These types bring in the core library and the assemblies of the two attributes.
        // System.Runtime.dll is added from the same folder because compiled libraries refer to the
        // basic types through it.
        var references = new[] { typeof(object), typeof(ProtoContractAttribute), typeof(WireRegistryAttribute) }
            .Select(t => MetadataReference.CreateFromFile(t.Assembly.Location))
            .Append(MetadataReference.CreateFromFile(
                Path.Combine(Path.GetDirectoryName(typeof(object).Assembly.Location)!, "System.Runtime.dll")));
        var compilation = CSharpCompilation.Create(
            "Fx",
            [CSharpSyntaxTree.ParseText(source)],
            references,
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable));
        // The result holds the generator's own diagnostics; compile errors in the source text
        // would not show up among them.
        return CSharpGeneratorDriver.Create(new WireGenerator()).RunGenerators(compilation).GetRunResult();
    }

    /// <summary>
    /// Single throws when the type has no generated file, or more than one.
    /// </summary>
    private static string Source(GeneratorDriverRunResult result, string type) => result.GeneratedTrees
        .Single(t => Path.GetFileName(t.FilePath) == $"ProtobufSerializer.{type}.g.cs")
        .ToString();
}
