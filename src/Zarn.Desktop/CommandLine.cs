namespace Zarn.Desktop;

/// <summary>The switches of a scripted run: --frames N, --screenshot PATH, --data DIR.</summary>
public sealed record CommandLine(int Frames, string? ScreenshotPath, string? DataFolder)
{
    /// <summary>Reads the switches; an unknown switch, a missing value or a bad number is an error.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        int frames = 0;
        string? screenshot = null, data = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value.");
            switch (name)
            {
                case "--frames":
                    string text = Value();
                    if (!int.TryParse(text, out frames) || frames <= 0)
                    {
                        throw new ArgumentException($"--frames needs a positive whole number, not '{text}'.");
                    }
                    break;
                case "--screenshot":
                    screenshot = Value();
                    break;
                case "--data":
                    data = Value();
                    break;
                default:
                    throw new ArgumentException(
                        $"Unknown switch '{name}'. Use --frames N, --screenshot PATH, --data DIR.");
            }
        }
        return new CommandLine(frames, screenshot, data);
    }
}
