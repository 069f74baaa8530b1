using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// The legacy login in a run of the program under Xvfb, on the prepared folder whose identity file keeps a
/// legacy profile, with the stand-in seeded from the folder's file of known profiles.
/// </summary>
public sealed class LegacyLoginRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    // Far past the start-up and its first requests, which end in a few dozen frames.
    private const int Frames = 900;

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-legacy-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public LegacyLoginRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [XvfbFact]
    public void AKeptLegacyProfileLogsInAndPingsAndItsIdIsShownCut()
    {
        string data = _saves.CopyOf(PreparedSaves.LegacyIdentity, _folder);

        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), null,
            PreparedSaves.LegacyEnvironment(data),
            ["--legacy-log", "--data", data, "--frames", Frames.ToString(CultureInfo.InvariantCulture)]);

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.Contains("[Legacy] Login done as " + PreparedSaves.LegacyProfileId[..8] + "…", output);
        Assert.Contains("[Legacy] Request POST: presence/ping finished with status 200", output);
        Assert.DoesNotContain(PreparedSaves.LegacyProfileId, output);
    }
}
