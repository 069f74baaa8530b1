/*
 * Runs the cheats build as a child process and judges it only from outside. Bad switch
 * combinations are started directly through dotnet and checked by exit code and message; the
 * device-info line is started through XvfbRun and checked by counting near-white pixels in a
 * screenshot.
 */
using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// The QA switches of a build with cheats: how they combine, and the device-info line drawn over the menu.
/// </summary>
public sealed class QaSwitchesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test case, so each theory row gets its own folder, and
    /// Dispose can delete it without checking that it exists.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-qa-switches-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each row packs its arguments with '|': "--qa-bot|2|--battle|Normal" reaches the program as
    /// four arguments.
    /// </summary>
    [XvfbTheory]
    [InlineData("--qa-report|r.jsonl", "give --qa-bot N too")]
    [InlineData("--qa-duration|20", "give --qa-bot N too")]
    [InlineData("--qa-bot|0", "--qa-bot needs a positive whole number")]
    [InlineData("--qa-bot|2|--battle|Normal", "plays its own battles")]
    [InlineData("--qa-bot|2|--scene|RenderCheck", "plays its own battles")]
    [InlineData("--qa-bot|1|--qa-duration|-5", "--qa-duration needs a positive number of seconds")]
    [InlineData("--remote-port|0", "--remote-port needs a port from 1 to 65535")]
    [InlineData("--remote-port|65536", "--remote-port needs a port from 1 to 65535")]
    public void ARunTheBotCannotPlayIsRefusedBeforeItStarts(string switches, string message)
    {
        (int code, string output) = GameProcess.Run("dotnet", [CheatsBuild.Program, .. switches.Split('|')], null);

        Assert.Equal(2, code);
        Assert.Contains(message, output);
    }

    [XvfbFact]
    public void TheDeviceInfoLineIsDrawnAcrossTheTopOfTheMenu()
    {
        string shot = Path.Combine(_folder, "menu.png");

        (int code, string output) = XvfbRun.Run(CheatsBuild.Program, "--device-info", "--until-menu",
            "--screenshot", shot, "--data", Path.Combine(_folder, "data"));

        // Checked before the picture is read, so a failed run reports the game's output.
        Assert.True(code == 0, output);
        var pixels = new ScreenshotPixels(shot);
        // White letters, black outline, over the menu's background in the top band only.
        int letters = pixels.Count(0, 0, 1280, 24, p => p.R > 230 && p.G > 230 && p.B > 230);
        Assert.True(letters > 1500, $"{letters.ToString(CultureInfo.InvariantCulture)} letter pixels");
        // Rows 26 to 39 may hold a few light pixels, but not the many a second text line would
        // add.
        Assert.True(pixels.Count(0, 26, 1280, 40, p => p.R > 230 && p.G > 230 && p.B > 230) < 200,
            "the line stays one line high");
    }
}
