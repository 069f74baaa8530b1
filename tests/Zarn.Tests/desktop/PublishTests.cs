using System.Text.Json;
using System.Text.RegularExpressions;
using QuorData;
using Zarn.Battle.Content;

namespace Zarn.Tests.desktop;

/// <summary>The published game carries its compiled content: run from its folder, it loads every record, and the
/// battle's own content files hold every record of theirs.</summary>
public sealed partial class PublishTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-publish-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void PublishedGameLoadsEveryRecordOfTheSources()
    {
        string project = Path.Combine(XvfbRun.RepositoryRoot(), "src", "Zarn.Desktop");
        string published = Path.Combine(_folder, "published");
        // The tests already built the game; publishing that build is what a user's publish ends with.
        (int publishCode, string publishOutput) = GameProcess.Run("dotnet",
            new[] { "publish", project, "-c", GameProcess.Configuration(), "--no-build", "-o", published, "--nologo" },
            null);
        Assert.True(publishCode == 0, $"Publish failed:\n{publishOutput}");

        (int exitCode, string output) = XvfbRun.Run(
            Path.Combine(published, "Zarn.Desktop.dll"), "--until-ready", "--log",
            "--data", Path.Combine(_folder, "data"));

        Assert.True(exitCode == 0, $"The published game exited with {exitCode}:\n{output}");
        Assert.Contains("[Backend] Hosting on 127.0.0.1:", output);
        // A machine without a sound card (as CI is) is told once and plays silent, the render scaler reports each
        // texture it makes and the match manager logs its relay callbacks at warning level; nothing else may warn.
        Assert.DoesNotContain(output.Split('\n'), line => line.Contains("Warning:", StringComparison.Ordinal)
            && !line.Contains("No audio device", StringComparison.Ordinal)
            && !line.Contains("Warning: [Network]: ", StringComparison.Ordinal)
            && !line.Contains("Downscaler: Updating RT", StringComparison.Ordinal));
        int loaded = RecordsLine().Matches(output).Sum(match => int.Parse(match.Groups[1].Value));
        int sources = SourceRecordCount("Data");
        Assert.True(sources == loaded, $"{loaded} records loaded of {sources}:\n{output}");
        string content = Path.Combine(published, "content");
        Assert.Equal(SourceRecordCount("battle/UnitClassData.json"),
            ContentRecordFile.Read<UnitClassData>(Path.Combine(content, BattleClasses.FileName))!.Count);
        Assert.Equal(SourceRecordCount("battle/ArenaLayoutData.json"),
            ContentRecordFile.Read<ArenaLayoutData>(Path.Combine(content, ArenaLayouts.FileName))!.Count);

        // Without a display the published program names itself, not the SDK's way to run the sources.
        string program = Path.Combine(published, "Zarn.Desktop");
        (int noDisplayCode, string noDisplay) = GameProcess.Run(program, [], ["DISPLAY", "WAYLAND_DISPLAY"]);
        Assert.Equal(1, noDisplayCode);
        Assert.EndsWith($"xvfb-run -a {program} --frames 120 --screenshot shot.png", noDisplay.TrimEnd());

        // A build without cheats takes no cheat switch, before it opens anything.
        (int cheatCode, string cheat) = GameProcess.Run(program, ["--cheat", "noIntro=true"], null);
        Assert.Equal(2, cheatCode);
        Assert.Equal("--cheat needs a build with cheats (-p:ZarnCheats=true).", cheat.Trim());
        (int botCode, string bot) = GameProcess.Run(program, ["--qa-bot", "1"], null);
        Assert.Equal((2, "--qa-bot needs a build with cheats (-p:ZarnCheats=true)."), (botCode, bot.Trim()));
    }

    /// <summary>The records of the sources in a folder (every file) or of one source file.</summary>
    private static int SourceRecordCount(string folderOrFile)
    {
        string path = Path.Combine(XvfbRun.RepositoryRoot(), "content", "src", folderOrFile);
        int count = 0;
        var files = File.Exists(path) ? [path] : Directory.EnumerateFiles(path, "*.json");
        foreach (string file in files)
        {
            using JsonDocument source = JsonDocument.Parse(File.ReadAllText(file));
            count += source.RootElement.GetProperty("records").GetArrayLength();
        }
        return count > 0 ? count : throw new InvalidOperationException("The content sources hold no record.");
    }

    [GeneratedRegex(@"\[GameData\] : \w+: (\d+) records")]
    private static partial Regex RecordsLine();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
