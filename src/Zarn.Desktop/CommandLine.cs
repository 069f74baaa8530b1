namespace Zarn.Desktop;

/// <summary>The switches of a scripted run: --frames N, --until-ready, --screenshot PATH, --data DIR, --help.</summary>
public sealed record CommandLine(int Frames, bool UntilReady, string? ScreenshotPath, string? DataFolder, bool ShowHelp)
{
    /// <summary>What --help prints.</summary>
    public const string Usage =
        """
        Usage: Zarn.Desktop [switches]
          (through the SDK: dotnet run --project src/Zarn.Desktop -- [switches])

          --frames N         quit after N window frames, counted from the first one drawn (start-up
                             included); start-up takes about 10 frames, so a small N quits before it ends
          --until-ready      quit on the frame after the framework reports "Framework initialised";
                             with --frames N, a start-up that has not finished by frame N exits with 1
          --screenshot PATH  save the last frame drawn as a PNG at PATH
          --data DIR         the player's data folder (default: ZARN_DATA, else the per-user folder)
          --help             print this text and quit
        """;

    /// <summary>Reads the switches; an unknown switch, a missing value or a bad number is an error.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        int frames = 0;
        bool untilReady = false, help = false;
        string? screenshot = null, data = null;
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value.");
            switch (name)
            {
                case "--frames":
                    frames = ParseFrames(Value());
                    break;
                case "--until-ready":
                    untilReady = true;
                    break;
                case "--screenshot":
                    screenshot = Value();
                    break;
                case "--data":
                    data = Value();
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                default:
                    throw new ArgumentException($"Unknown switch '{name}'. Use --help for the list.");
            }
        }
        return new CommandLine(frames, untilReady, screenshot, data, help);
    }

    private static int ParseFrames(string text) =>
        int.TryParse(text, out int frames) && frames > 0
            ? frames
            : throw new ArgumentException($"--frames needs a positive whole number, not '{text}'.");
}
