using System.Text.RegularExpressions;

namespace Zarn.Tests.desktop;

/// <summary>The desktop program logs in at start-up against the backend it hosts, and stays the same player.</summary>
public sealed partial class LoginDesktopTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-login-desktop-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [XvfbFact]
    public void TwoRunsOnOneDataFolderReachTheMenuLoggedInAsOnePlayer()
    {
        int port = XvfbRun.FreeTcpPort();
        string game = XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop");
        // The login's answer may come a frame or two after the menu opened, so the run waits for it instead of
        // quitting at the menu.
        string script = Path.Combine(_folder, "login.input");
        File.WriteAllText(script, "0 wait-log [Online] Logged in as\n");
        string[] args =
        [
            "--input", script, "--log", "--data", Path.Combine(_folder, "data"),
            "--backend", $"http://127.0.0.1:{port}/",
        ];

        var (firstCode, first) = XvfbRun.Run(game, args);
        var (secondCode, second) = XvfbRun.Run(game, args);

        Assert.True(firstCode == 0 && secondCode == 0, $"The game exited with {firstCode}, {secondCode}:\n{first}");
        string profile = Assert.Single(LoggedIn().Matches(first)).Groups[1].Value;
        Assert.Equal(profile, Assert.Single(LoggedIn().Matches(second)).Groups[1].Value);
        Assert.Contains("[Online] Registering new identity (1): " + profile, first);
        Assert.DoesNotContain("[Online] Registering new identity", second);
    }

    [GeneratedRegex(@"\[Online\] Logged in as ([0-9a-f-]+)")]
    private static partial Regex LoggedIn();
}
