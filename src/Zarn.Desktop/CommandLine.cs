using System.Globalization;
using Zarn.App;

namespace Zarn.Desktop;

/// <summary>
/// The switches of a run: --frames N, --until-ready, --until-menu, --log, --screenshot PATH, --data DIR,
/// --scene NAME (a registered scene in place of the boot scene), --battle ID and --duel ROOM (a battle started
/// from the menu), --auto, --end-after S, --leave-results, --relay HOST:PORT, --backend URL, --seed N,
/// --colliders (draw every collider as a wireframe), --freeze (the RenderCheck scene freezes its view),
/// --upscale (it draws through the edge-aware up-scale), --photo (photo mode over the arena once the menu is up)
/// and --help for scripted runs;
/// --extra KEY (repeatable) and --link URI for what the application is started with; --input FILE (an input
/// script) and --screenshot PATH@FRAME (repeatable) for scripted runs through the menus.
/// </summary>
public sealed record CommandLine(
    int Frames,
    string? ScreenshotPath,
    string? DataFolder,
    string? Scene = null,
    bool DrawColliders = false,
    bool UntilReady = false,
    bool UntilMenu = false,
    bool KeepLog = false,
    bool Freeze = false,
    bool Upscale = false,
    bool ShowHelp = false,
    string? Battle = null,
    string? Duel = null,
    bool Auto = false,
    float? EndAfterSeconds = null,
    bool LeaveResults = false,
    RelayEndpoint? Relay = null,
    int? Seed = null,
    BackendEndpoint? Backend = null,
    bool Photo = false,
    string? Peer = null,
    bool LegacyLog = false,
    bool ClubSteps = false)
{
    /// <summary>What --help prints.</summary>
    public const string Usage =
        """
        Usage: Zarn.Desktop [switches]
          (through the SDK: dotnet run --project src/Zarn.Desktop -- [switches])

          --frames N         quit after N window frames, counted from the first one drawn (start-up
                             included); start-up takes about 10 frames, so a small N quits before it ends;
                             an offline --battle then counts them from its start and steps the game a
                             60th of a second each frame, unpaced
          --until-ready      quit on the frame after the framework reports "Framework initialised";
                             with --frames N, a start-up that has not finished by frame N exits with 1
          --until-menu       quit on the frame in which the main menu opened, at the end of start-up
                             (with --battle or --duel: once back on the menu after the battle, its
                             rewards handed out); with --frames N, a menu not reached by frame N exits
                             with 1
          --log              keep the framework's trace and warning lines, which start-up turns off
          --legacy-log       write the legacy backend client's lines, debug ones included, as "[Legacy] …"
          --screenshot PATH  save the last frame drawn as a PNG at PATH
          --screenshot PATH@FRAME
                             save frame FRAME as a PNG at PATH (may be given several times); frames count
                             from the main menu's opening frame (with --scene, from the scene's first)
          --input FILE       play the input script FILE: one action a line, "FRAME tap PATH",
                             "FRAME hold PATH FRAMES", "FRAME drag PATH PATH FRAMES", "FRAME type TEXT"
                             (typed into the open text entry), "FRAME wait PATH [TEXT]" (the count of
                             frames halts until the element is there, showing TEXT if given),
                             "FRAME wait-log TEXT" (until a log line holding TEXT, without its colour
                             tags, is written), "FRAME wait-file FILE" (until the file exists) or
                             "FRAME tap-until PATH UNTIL EVERY" (taps PATH every EVERY frames until the
                             element UNTIL is shown) ("#" starts a comment);
                             PATH is a window, then element ids, separated by "/"
                             (MainMenu/SiderBar/ShopButton), touched at the centre of the element. The
                             game steps a 60th of a second each frame, and quits once every line has
                             played and every shot is taken; a path not found exits with 1
          --data DIR         the player's data folder (default: ZARN_DATA, else the per-user folder);
                             prepared ones for scripted runs ("five-practices", "chests", "new-player",
                             "three-practices") are written
                             under FOLDER by: dotnet run --project tests/Zarn.SaveMaker -- FOLDER
          --scene NAME       load the registered scene NAME in place of the boot scene
          --battle ID        once the main menu is up, start the battle record ID as its buttons do: for
                             "Normal" the home page's battle button (a search on the relay that falls back
                             to a battle against the computer after 5 s), an offline ID at once
          --duel ROOM        once in the relay's lobby, start a friendly duel in the room named ROOM
          --auto             put the player's unit under the computer, as the QA bot does
          --end-after S      press the HUD's pause button after S seconds of battle (ends a friendly duel)
          --end-on-lead      with --end-after: press it only once one side has led on points for a
                             second, so both results screens show a victory and a defeat, not a draw
          --leave-results    press the results screen's button, back to the main menu
                             (these three, without --battle or --duel: in each battle the menus start)
          --photo            once the main menu is up, open photo mode over the arena with a new
                             cinematic and the first unit's character; its close button returns to
                             the menu
          --relay HOST:PORT  the relay to use in place of the configured one
          --backend URL      the backend's address in place of the configured one (the mode stays:
                             an embedded backend is hosted on its loopback port, or joined there);
                             "offline" sends nothing
          --peer PID         once logged in, mail the player PID one player mail naming this player, and
                             log "[Online] Mail sent to PID: CODE"; post this player's trophies to the
                             season board and log PID's profile and season entry ("[Online] Peer PID: ...")
          --mail-poll S      poll the mailbox every S seconds of game time in place of 30 (for runs
                             that wait for a mail from another game)
          --search-wait S    a ranked search waits S seconds for an opponent in place of 5 before it
                             falls back to the computer (for runs that wait for another game's start-up)
          --club-steps       once logged in, run club steps read one a line from the standard input, each
                             ending in a "[Club] VERB ..." line: "create NAME", "download",
                             "message TEXT", "callback", "kick PID", "search TEXT COUNTRY" ("-"
                             for either left empty)
          --seed N           the seed of the game's random source (default: one chosen at start and
                             printed); the same seed gives the same random draws
          --colliders        draw every collider as a wireframe
          --freeze           in the RenderCheck scene, freeze the 3D view behind a blurred still
          --upscale          in the RenderCheck scene, draw the half-size view through the edge-aware 2x up-scale
          --extra KEY        start with the launch extra KEY (may be given several times)
          --link URI         start as if opened through the application link URI (scheme://host/path?query)
          --help             print this text and quit
        """;

    /// <summary>A titled list of names for --help, wrapped to the usage text's width.</summary>
    public static string Listed(string title, IEnumerable<string> names)
    {
        var text = new System.Text.StringBuilder("  " + title + ":\n");
        string line = "   ";
        foreach (string name in names)
        {
            if (line.Length + name.Length + 1 > 100)
            {
                text.Append(line).Append('\n');
                line = "   ";
            }
            line += " " + name;
        }
        return text.Append(line).ToString();
    }

    /// <summary>The shots of given frames, --screenshot PATH@FRAME, in frame order.</summary>
    public IReadOnlyList<StampedShot> Shots { get; init; } = Array.Empty<StampedShot>();

    /// <summary>The input script given with --input, or null.</summary>
    public string? InputFile { get; init; }

    /// <summary>Whether the run is scripted through the menus: an input script or stamped shots.</summary>
    public bool IsScripted => InputFile != null || Shots.Count > 0;

    /// <summary>The cheat settings given with --cheat, in order; only a build with cheats takes them.</summary>
    public IReadOnlyList<Zarn.Debug.CheatSetting> Cheats { get; init; } = Array.Empty<Zarn.Debug.CheatSetting>();

    /// <summary>What --help adds in a build with cheats.</summary>
    public const string CheatUsage =
        """
          --cheat FIELD=VALUE  set the cheat setting FIELD (true/false, a whole number or a number) once
                               the game world is made, before any battle (may be given several times):
                               --cheat noIntro=true --cheat redPlayersToSpawn=1
          --qa-bot N           the QA bot plays N battles from the menu's battle button, each against the
                               computer once the search finds no one, logs one "QaBot" event after each, and
                               quits with 0 after the N-th
          --qa-report PATH     with --qa-bot: write each "QaBot" event's properties to PATH as one JSON line
          --qa-duration S      with --qa-bot: the seconds of game time the bot plays each battle (default 60)
          --device-info        show the device-info line over the game
          --font-tester LANG   once the main menu is up, open the localization font tester on the texts of
                               LANG (ENGLISH, FRENCH, GERMAN, ...)
          --remote-port N      listen for remote commands on 127.0.0.1 port N (one client at a time); any
                               local user of the machine can reach it while the game runs
        """;

    /// <summary>What --help prints of the switches: the cheat switches only in a build with cheats.</summary>
    public static string Help => Main.CheatsAllowed ? Usage + "\n" + CheatUsage : Usage;

    /// <summary>The line a switch that needs cheats is refused with in a build without them.</summary>
    public const string NeedsCheats = "needs a build with cheats (-p:ZarnCheats=true)";

    /// <summary>The battles the QA bot plays, --qa-bot N; null without the switch.</summary>
    public int? QaBattles { get; init; }

    /// <summary>Where --qa-report writes the bot's events, one JSON line each; null for none.</summary>
    public string? QaReportPath { get; init; }

    /// <summary>The bot's seconds of play per battle, --qa-duration S; null for the bot's own.</summary>
    public float? QaDurationSeconds { get; init; }

    /// <summary>The language --font-tester opens the font tester on; null without the switch.</summary>
    public Framework.Localization.Language? FontTester { get; init; }

    /// <summary>Whether --device-info shows the device-info line.</summary>
    public bool DeviceInfo { get; init; }

    /// <summary>Whether --end-on-lead holds the pause button until one side leads on points.</summary>
    public bool EndOnLead { get; init; }

    /// <summary>The seconds between two mailbox polls given with --mail-poll; null keeps the setting's.</summary>
    public int? MailPollSeconds { get; init; }

    /// <summary>The seconds a ranked search waits given with --search-wait; null keeps the battle's.</summary>
    public int? SearchWaitSeconds { get; init; }

    /// <summary>The loopback port --remote-port listens on for remote commands; null for none.</summary>
    public int? RemotePort { get; init; }

    /// <summary>The launch extras given with --extra, in order.</summary>
    public IReadOnlyList<string> Extras { get; init; } = Array.Empty<string>();

    /// <summary>The application link given with --link, or null.</summary>
    public Uri? Link { get; init; }

    /// <summary>Reads the switches; an unknown switch, a missing value or a bad number or link is an error.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var options = new CommandLine(0, null, null);
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Count && !string.IsNullOrWhiteSpace(args[i + 1])
                ? args[++i]
                : throw new ArgumentException($"{name} needs a value.");
            options = name switch
            {
                "--frames" => options with { Frames = PositiveNumber(Value()) },
                "--until-ready" => options with { UntilReady = true },
                "--until-menu" => options with { UntilMenu = true },
                "--log" => options with { KeepLog = true },
                "--legacy-log" => options with { LegacyLog = true },
                "--screenshot" => WithShot(options, Value()),
                "--input" => options with { InputFile = Value() },
                "--data" => options with { DataFolder = Value() },
                "--scene" => options with { Scene = Value() },
                "--battle" => options with { Battle = Value() },
                "--duel" => options with { Duel = RoomName(Value()) },
                "--auto" => options with { Auto = true },
                "--end-after" => options with { EndAfterSeconds = PositiveSeconds(Value()) },
                "--end-on-lead" => options with { EndOnLead = true },
                "--leave-results" => options with { LeaveResults = true },
                "--photo" => options with { Photo = true },
                "--relay" => options with { Relay = RelayEndpoint.Parse(Value()) },
                "--backend" => options with { Backend = BackendEndpoint.Parse(Value()) },
                "--peer" => options with { Peer = Value() },
                "--club-steps" => options with { ClubSteps = true },
                "--mail-poll" => options with { MailPollSeconds = PositiveNumber(name, Value()) },
                "--search-wait" => options with { SearchWaitSeconds = PositiveNumber(name, Value()) },
                "--seed" => options with { Seed = WholeNumber(name, Value()) },
                "--colliders" => options with { DrawColliders = true },
                "--freeze" => options with { Freeze = true },
                "--upscale" => options with { Upscale = true },
                "--extra" => options with { Extras = options.Extras.Append(Value()).ToArray() },
                "--link" => options with { Link = AbsoluteLink(Value()) },
                "--cheat" => WithCheat(options, name, Value()),
                "--qa-bot" => NeedingCheats(name, options with { QaBattles = PositiveNumber(name, Value()) }),
                "--qa-report" => NeedingCheats(name, options with { QaReportPath = Value() }),
                "--qa-duration" => NeedingCheats(name, options with { QaDurationSeconds = PositiveSeconds(name, Value()) }),
                "--device-info" => NeedingCheats(name, options with { DeviceInfo = true }),
                "--font-tester" => NeedingCheats(name, options with { FontTester = TesterLanguage(Value()) }),
                "--remote-port" => NeedingCheats(name, options with { RemotePort = Port(name, Value()) }),
                "--help" or "-h" => options with { ShowHelp = true },
                _ => throw new ArgumentException($"Unknown switch '{name}'. Use --help for the list."),
            };
        }
        if (options is { Battle: not null, Duel: not null })
            throw new ArgumentException("--battle and --duel each start a battle: give one of them.");
        if (options is { EndOnLead: true, EndAfterSeconds: null })
            throw new ArgumentException("--end-on-lead holds back --end-after's pause button: give --end-after S too.");
        if (options.QaBattles is null && (options.QaReportPath is not null || options.QaDurationSeconds is not null))
            throw new ArgumentException("--qa-report and --qa-duration shape the QA bot's run: give --qa-bot N too.");
        if (options.QaBattles is not null && (options.StartsBattle || options.IsScripted || options.Scene is not null))
        {
            throw new ArgumentException(
                "--qa-bot plays its own battles from the boot scene: give no --battle, --duel, --input or --scene with it.");
        }
        return options;
    }

    // "PATH@FRAME" when the text after the last "@" is a frame stamp (no folder or extension in it); else a path.
    private static CommandLine WithShot(CommandLine options, string text)
    {
        int at = text.LastIndexOf('@');
        string stamp = at < 0 ? "" : text[(at + 1)..];
        if (at < 0 || stamp.Contains('/') || stamp.Contains('.') || stamp.Contains('\\'))
            return options with { ScreenshotPath = text };
        if (at == 0 || !int.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            throw new ArgumentException($"--screenshot needs PATH@FRAME with a whole frame number, not '{text}'.");
        var shots = options.Shots.Append(new StampedShot(text[..at], frame)).OrderBy(s => s.Frame).ToArray();
        return options with { Shots = shots };
    }

    // Refused whole in a build without cheats: no switch reaches the settings there.
    private static CommandLine WithCheat(CommandLine options, string name, string assignment) =>
        Main.CheatsAllowed
            ? options with { Cheats = options.Cheats.Append(Zarn.Debug.CheatSetting.Parse(assignment)).ToArray() }
            : throw new ArgumentException($"{name} {NeedsCheats}.");

    private static Framework.Localization.Language TesterLanguage(string text) =>
        Enum.TryParse(text, ignoreCase: false, out Framework.Localization.Language lang) && Enum.IsDefined(lang)
            && !char.IsDigit(text[0])
            ? lang
            : throw new ArgumentException($"--font-tester needs a language name ({string.Join(", ",
                Enum.GetNames<Framework.Localization.Language>())}), not '{text}'.");

    // A switch of builds with cheats, refused whole elsewhere as --cheat is.
    private static CommandLine NeedingCheats(string name, CommandLine options) =>
        Main.CheatsAllowed ? options : throw new ArgumentException($"{name} {NeedsCheats}.");

    /// <summary>Whether a battle is asked for, from the menu.</summary>
    public bool StartsBattle => Battle != null || Duel != null;

    /// <summary>
    /// Whether the run's battle switches act: on the battle asked for, or with none asked for, on each battle the
    /// input script or the player starts through the menus (a friendly duel joined from the club chat).
    /// </summary>
    public bool FollowsBattle => StartsBattle || Auto || EndAfterSeconds != null || LeaveResults;

    private static float PositiveSeconds(string text) => PositiveSeconds("--end-after", text);

    private static float PositiveSeconds(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds)
        && seconds > 0f && float.IsFinite(seconds)
            ? seconds
            : throw new ArgumentException($"{name} needs a positive number of seconds, not '{text}'.");

    // The relay refuses a longer name, and a duel that can never meet would wait for good.
    private static string RoomName(string text) =>
        System.Text.Encoding.UTF8.GetByteCount(text) <= Zarn.Relay.Protocol.WireLimits.MaxNameBytes
            ? text
            : throw new ArgumentException(
                $"--duel needs a room name of at most {Zarn.Relay.Protocol.WireLimits.MaxNameBytes} bytes.");

    private static int WholeNumber(string name, string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new ArgumentException($"{name} needs a whole number, not '{text}'.");

    private static int PositiveNumber(string text) => int.TryParse(text, out int frames) && frames > 0
        ? frames
        : throw new ArgumentException($"--frames needs a positive whole number, not '{text}'.");

    private static int Port(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int port) && port is > 0 and <= 65535
            ? port
            : throw new ArgumentException($"{name} needs a port from 1 to 65535, not '{text}'.");

    private static int PositiveNumber(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0
            ? value
            : throw new ArgumentException($"{name} needs a positive whole number, not '{text}'.");

    private static Uri AbsoluteLink(string text) => Uri.TryCreate(text, UriKind.Absolute, out Uri? link)
        ? link
        : throw new ArgumentException($"--link needs an absolute address (scheme://host/path), not '{text}'.");
}

/// <summary>A screenshot of one frame of a scripted run, counted as the run's input lines are.</summary>
public sealed record StampedShot(string Path, int Frame);
