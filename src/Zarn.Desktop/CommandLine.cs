namespace Zarn.Desktop;

/// <summary>
/// The switches of a scripted run: --frames N, --screenshot PATH, --data DIR, --scene NAME (a registered scene in
/// place of the boot scene) and --colliders (draw every collider as a wireframe).
/// </summary>
public sealed record CommandLine(
    int Frames,
    string? ScreenshotPath,
    string? DataFolder,
    string? Scene = null,
    bool DrawColliders = false)
{
    private const string Usage = "Use --frames N, --screenshot PATH, --data DIR, --scene NAME, --colliders.";

    /// <summary>Reads the switches; an unknown switch, a missing value or a bad number is an error.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine(0, null, null);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value.");
            options = name switch
            {
                "--frames" => options with { Frames = PositiveNumber(Value()) },
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--data" => options with { DataFolder = Value() },
                "--scene" => options with { Scene = Value() },
                "--colliders" => options with { DrawColliders = true },
                _ => throw new ArgumentException($"Unknown switch '{name}'. {Usage}"),
            };
        }
        return options;
    }

    private static int PositiveNumber(string text) => int.TryParse(text, out int frames) && frames > 0
        ? frames
        : throw new ArgumentException($"--frames needs a positive whole number, not '{text}'.");
}
