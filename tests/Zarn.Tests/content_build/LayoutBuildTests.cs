using System.Text.Json;
using System.Text.Json.Nodes;
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.ContentBuilder;
using Zarn.ContentBuilder.Layout;

namespace Zarn.Tests.content_build;

[QuorScriptClass]
internal static class UI_Fx_Layout_Ok
{
}

/// <summary>
/// EveryKindSource names this behaviour both as "FxSwipe" and as "Behaviors.FxSwipe", so both
/// spellings must resolve to it once it is registered.
/// </summary>
internal sealed class FxSwipe : Behaviour
{
}

/// <summary>Layout sources compiled into layout files and decompiled back; the errors that stop a build.</summary>
public sealed partial class LayoutBuildTests : IDisposable
{
    private static readonly JsonDocumentOptions SourceOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarn-layouts-" + Guid.NewGuid().ToString("N"));

    public LayoutBuildTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "src", "UI"));
        // Registration must come before a build, since an unknown behaviour name is an error. The
        // registry is shared, so this repeats for the same type with every test case.
        QRWBehaviourRegistry.Shared.Register<FxSwipe>();
    }

    private string Output => Path.Combine(_root, "out");

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void EveryModelKindRoundTripsFromSourceThroughTheFileBackToTheSource()
    {
        Write("Fx.json", EveryKindSource);

        var result = ContentBuild.Build(_root, Output);

        Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        byte[] file = File.ReadAllBytes(Path.Combine(Output, "UI", "Fx.protqrw"));
        var back = JsonNode.Parse(LayoutDecompiler.Decompile(file))!;
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(EveryKindSource, null, SourceOptions), back), back.ToString());
        var kinds = back["windows"]!.AsArray().SelectMany(Kinds).Distinct();
        // Guards the sample itself: a new element kind needs an entry in EveryKindSource and a
        // higher count here.
        Assert.Equal(13, kinds.Count());
        var window = result.Layouts.Single().Windows[0];
        // Both spellings are kept as written and in source order, not reduced to one name.
        Assert.Equal(("Behaviors.FxSwipe", "FxSwipe"), (window.QRWBehaviors[1].Type, window.QRWBehaviors[0].Type));
    }

    [Fact]
    public void DefaultsAreLeftOutAndValueFieldsStillReachTheFile()
    {
        const string source = """{ "windows": [ { "kind": "Container", "Id": "W", "Visible": false } ] }""";
        Write("Plain.json", source);

        Assert.True(ContentBuild.Build(_root, Output).Succeeded);

        byte[] file = File.ReadAllBytes(Path.Combine(Output, "UI", "Plain.protqrw"));
        Assert.Contains("D00101D80100", Convert.ToHexString(file)); // Enabled written though true, Visible false
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(source), JsonNode.Parse(LayoutDecompiler.Decompile(file))));
    }

    [Theory]
    [MemberData(nameof(BrokenElements))]
    public void ABrokenElementFailsAtItsLineAndNothingIsWritten(string element, int line, string message)
    {
        // The enclosing window's id is W, which the duplicate id rows rely on, both in their
        // elements and in their messages.
        Write("Fx.json", "{ \"windows\": [\n{ \"kind\": \"Container\", \"Id\": \"W\", \"Children\": [\n" + element
            + "\n] } ] }");
        AssertSingleError(line, message);
    }

    [Theory]
    [MemberData(nameof(BrokenWindows))]
    public void ABrokenWindowFailsAtItsLineAndNothingIsWritten(string windows, int line, string message)
    {
        Write("Fx.json", "{ \"windows\": [\n" + windows + "\n] }");
        AssertSingleError(line, message);
    }

    // Lookups start at a content root, and a copy made in a container even takes the window's id.
    [Fact]
    public void ADescendantMayRepeatItsContentRootsId()
    {
        // Bar is repeated below the container Bar, not below the window directly. Repeating W at
        // the same depth is still an error, as a row of BrokenElements shows.
        Write("A.json", """{ "windows": [ { "kind": "Container", "Id": "W", "Children": [ { "kind": "Container","""
            + """ "Id": "Bar", "Children": [ { "kind": "Sprite", "Id": "Bar" } ] } ] } ] }""");

        Assert.True(ContentBuild.Compile(_root).Succeeded);
    }

    [Fact]
    public void AReferenceMayNameAWindowOfAnotherLayout()
    {
        // Row is defined only in A.json, so the reference in B.json resolves only if windows are
        // gathered across the layouts.
        Write("A.json", """{ "windows": [ { "kind": "Container", "Id": "Row" } ] }""");
        Write("B.json", """{ "windows": [ { "kind": "Container", "Id": "L",""" + "\n"
            + """ "Children": [ { "kind": "Reference", "WindowId": "Row" } ] } ] }""");

        Assert.True(ContentBuild.Compile(_root).Succeeded);
    }

    /// <summary>
    /// Expects the source to have been written as Fx.json. It uses Build rather than Compile so
    /// that there is an output folder to inspect.
    /// </summary>
    private void AssertSingleError(int line, string message)
    {
        var result = ContentBuild.Build(_root, Output);

        var error = Assert.Single(result.Errors);
        Assert.EndsWith(Path.Combine("src", "UI", "Fx.json"), error.File);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
        // Either no folder or an empty one passes. The existence test comes first because listing
        // a missing folder throws.
        Assert.False(Directory.Exists(Output) && Directory.EnumerateFileSystemEntries(Output).Any());
    }

    /// <summary>
    /// Yields an element's own kind, then those of its descendants, depth first; a Label holding a
    /// Toggle gives "Label", "Toggle". An element without Children adds nothing more.
    /// </summary>
    private static IEnumerable<string> Kinds(JsonNode? element) =>
        new[] { (string)element!["kind"]! }.Concat(element["Children"]?.AsArray().SelectMany(Kinds) ?? []);

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(_root, "src", "UI", name), text);
}
