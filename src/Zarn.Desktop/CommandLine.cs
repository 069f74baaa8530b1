namespace Zarn.Desktop;

/// <summary>
/// The switches of a run: --frames N, --screenshot PATH, --data DIR for scripted runs; --extra KEY (repeatable)
/// and --link URI for what the application is started with.
/// </summary>
public sealed record CommandLine(
    int Frames,
    string? ScreenshotPath,
    string? DataFolder,
    IReadOnlyList<string> Extras,
    Uri? Link)
{
    /// <summary>Reads the switches; an unknown switch, a missing value or a bad number or link is an error.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        int frames = 0;
        string? screenshot = null, data = null;
        var extras = new List<string>();
        Uri? link = null;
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
                case "--extra":
                    extras.Add(Value());
                    break;
                case "--link":
                    link = ParseLink(Value());
                    break;
                default:
                    throw new ArgumentException($"Unknown switch '{name}'. Use --frames N, --screenshot PATH, "
                        + "--data DIR, --extra KEY, --link URI.");
            }
        }
        return new CommandLine(frames, screenshot, data, extras, link);
    }

    private static Uri ParseLink(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out Uri? link)
            ? link
            : throw new ArgumentException($"--link needs an absolute address (scheme://host/path), not '{text}'.");
}
