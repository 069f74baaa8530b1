/*
 * Renders sound recipes to wave data and passes checked bank manifests through. RenderAll returns
 * full output paths with their bytes and writes no file itself. Recipes must go first, because
 * they fill the set of clip names CheckBank tests the banks against. A recipe or bank with a
 * problem is reported in the error list and left out of the result.
 */
using System.Text.Json;

namespace Zarn.ContentBuilder.Sound;

/// <summary>
/// The builder step for sounds: each "src/**/&lt;Name&gt;.sound.json" recipe becomes "&lt;Name&gt;.wav" at the
/// same relative folder; each "src/**/&lt;Name&gt;.bank.json" manifest is checked (every clip it names is a
/// recipe of the build) and written as "&lt;Name&gt;.bnk".
/// </summary>
public static class SoundBuild
{
    public const string RecipeSuffix = ".sound.json";
    public const string BankSuffix = ".bank.json";

    public static bool IsSoundSource(string path) =>
        path.EndsWith(RecipeSuffix, StringComparison.Ordinal) || path.EndsWith(BankSuffix, StringComparison.Ordinal);

    public static List<(string Path, byte[] Bytes)> RenderAll(
        string contentRoot,
        string outputRoot,
        List<BuildError> errors)
    {
        var written = new List<(string, byte[])>();
        var clips = new HashSet<string>(StringComparer.Ordinal);
        string sourceRoot = Path.Combine(contentRoot, ContentBuild.SourceFolder);
        foreach (string path in Sources(sourceRoot, RecipeSuffix))
        {
            var recipe = SoundRecipe.Read(File.ReadAllBytes(path), path, errors);
            if (recipe == null) continue;
            string stem = Stem(sourceRoot, path, RecipeSuffix);
            // Banks must name a clip in exactly this form, letter case included: a recipe at
            // "ui/click.sound.json" under the source root is "ui/click.wav". An unreadable recipe
            // adds no name, so banks using it are reported too.
            clips.Add(stem + ".wav");
            written.Add((Path.GetFullPath(Path.Combine(outputRoot, stem + ".wav")), SoundSynth.Render(recipe)));
        }
        foreach (string path in Sources(sourceRoot, BankSuffix))
        {
            byte[] bank = File.ReadAllBytes(path);
            if (!CheckBank(bank, path, clips, errors)) continue;
            // The bank's bytes go out as read; its JSON is parsed only for the check.
            written.Add((Path.GetFullPath(Path.Combine(outputRoot, Stem(sourceRoot, path, BankSuffix) + ".bnk")),
                bank));
        }
        return written;
    }

    private static bool CheckBank(byte[] json, string path, HashSet<string> clips, List<BuildError> errors)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (!document.RootElement.TryGetProperty("events", out var events)
                || events.ValueKind != JsonValueKind.Object)
            {
                errors.Add(new BuildError(path, 1, "a bank needs an 'events' object"));
                return false;
            }
            // Looks at the remaining events after a failure, so one run lists each unknown clip of
            // the bank.
            bool ok = true;
            foreach (var entry in events.EnumerateObject())
            {
                // An event without a "clip" is accepted as it is.
                if (!entry.Value.TryGetProperty("clip", out var clip)) continue;
                if (clips.Contains(clip.GetString() ?? "")) continue;
                errors.Add(new BuildError(path, 1, "event '" + entry.Name + "' names no generated clip '" + clip
                    + "'"));
                ok = false;
            }
            return ok;
        }
        catch (JsonException ex)
        {
            // JsonException counts lines from zero and may have none: 4 is reported as 5, a
            // missing number as 1.
            errors.Add(new BuildError(path, (int)(ex.LineNumber ?? 0) + 1, "invalid bank: " + ex.Message));
            return false;
        }
    }

    /// <summary>
    /// Sorted because the file system promises no order; results and errors then come out the same
    /// way on each run.
    /// </summary>
    private static IEnumerable<string> Sources(string root, string suffix) =>
        Directory.EnumerateFiles(root, "*" + suffix, SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    /// <summary>
    /// Cuts the whole double suffix, where Path.ChangeExtension would drop only ".json":
    /// "ui/click.sound.json" loses its last 11 characters and leaves "ui/click".
    /// </summary>
    private static string Stem(string root, string path, string suffix) =>
        Path.GetRelativePath(root, path)[..^suffix.Length].Replace(Path.DirectorySeparatorChar, '/');
}
