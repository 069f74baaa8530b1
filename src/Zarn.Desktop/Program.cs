using System.Reflection;
using Framework.Save;
using Vexel;
using Vexel.Raylib;
using Zarn.App;

namespace Zarn.Desktop;

public static class Program
{
    private const string Title = "Zarn";

    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (DisplayCheck.MissingDisplay(Environment.GetEnvironmentVariable) is { } missing)
        {
            Console.Error.WriteLine(missing);
            return 1;
        }
        // The saves cannot be read without their key material: said before the window opens, not found later.
        ApplicationSettings application = ApplicationOf(options);
        if (SaveSecrets.Problem(ApplicationInfo.ResolveDataFolder(application)) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        EngineConsole.DefaultSink = new TerminalConsoleSink();
        return Run(options, application);
    }

    private static int Run(CommandLine options, ApplicationSettings application)
    {
        _ = StartUpWarmUp.Begin(Path.Combine(AppContext.BaseDirectory, "content"));
        // Chosen once and printed, never read from the clock inside the game. The window's frames still follow the
        // clock, so the same seed gives the same draws, not the same battle.
        int seed = options.Seed ?? System.Random.Shared.Next();
        Console.WriteLine($"Random seed {seed} (--seed {seed} draws the same again)");
        using var host = new RaylibHost(Title, 1280, 720);
        using var engine = new Engine(Settings(host, options, application, seed));
        GameWorld.Create(engine, isMainWorld: true);
        LaunchArgumentHelper.Install(engine, new CommandLineLaunchIntent(options.Extras, options.Link));
        if (options.Relay is { } relay) RelayStartUp.Override(engine, relay);
        BootScene.Register();
        ArenaScene.Register();
        ArenaCheckScene.Register();
        BattleScene.Register();
        AimCheckScene.Register();
        RenderCheckScene.Register(options.Freeze, options.Upscale);
        WidgetCheckScene.Register();
        InterfaceServicesCheckScene.Register();
        ServiceFlightsCheckScene.Register();
        MenuDecorationsCheckScene.Register();
        TimerCheckScene.Register();
        ScrollCheckScene.Register();
        MainMenuCheckScene.Register();
        ProgressionCheckScene.Register();
        ChestCheckScene.Register();
        OfferCheckScene.Register();
        BattleScreensCheckScene.Register();
        HudCheckScene.Register();
        HudMarkersCheckScene.Register();
        HudFeedbackCheckScene.Register();
        ProjectileCheckScene.Register();
        AbilitiesCheckScene.Register();
        MatchCheckScene.Register();
        InputViewCheckScene.Register();
        EffectsCheckScene.Register();
        BloomCheckScene.Register();
        WeaponCheckScene.Register();
        PhotoModeCheckScene.Register();
        host.Render.DrawColliders = options.DrawColliders;
        try
        {
            SceneManager.LoadScene(options.Scene ?? BootScene.Name);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }
        StartUpWatch watch = WatchStartUp(host, options);
        if (options.StartsBattle) BattleRecordScene.StartAtMenu(host, watch, options);
        // These scenes show a moment of game time: a counted run steps 1/60 s a frame, so a loaded machine's uneven
        // frames can't move the moment their pictures catch.
        if (options.Frames > 0 && options.Scene is HudCheckScene.Name or HudMarkersCheckScene.Name
            or HudFeedbackCheckScene.Name)
        {
            host.FixedFrameStep = 1f / 60f;
        }
        host.Run(engine, options.Frames, options.ScreenshotPath);
        if (options.UntilReady && !watch.IsReady)
        {
            Console.Error.WriteLine($"Start-up did not finish within {options.Frames} frames.");
            return 1;
        }
        if (options.UntilMenu && !watch.IsAtMenu)
        {
            Console.Error.WriteLine($"The main menu did not open within {options.Frames} frames.");
            return 1;
        }
        // A start-up measurement draws as many frames in its bare reference window.
        if (options.UntilMenu) Console.WriteLine($"Main menu open in frame {host.FramesRun}");
        if (options.ScreenshotPath is not null && !host.Render.LastScreenshotSaved) return 1;
        return 0;
    }

    private static StartUpWatch WatchStartUp(RaylibHost host, CommandLine options)
    {
        var watchObject = new GameObject(nameof(StartUpWatch));
        EngineObject.DontDestroyOnLoad(watchObject);
        StartUpWatch watch = watchObject.AddComponent<StartUpWatch>();
        watch.KeepLog = options.KeepLog;
        void Stop()
        {
            // Captured as this frame ends; the loop then stops before another one starts.
            if (options.ScreenshotPath is not null) host.Render.SaveScreenshot(options.ScreenshotPath);
            Application.Quit();
        }
        watch.Finish = Stop;
        // Only the boot scene starts the game up; a check scene's frames keep the pace their pictures are made at.
        if (options.Scene is null or BootScene.Name) host.SkipsPacing = () => watch.Pacing.SkipsWait;
        if (options.UntilReady) watch.Ready += Stop;
        if (options.UntilMenu) watch.AtMenu += Stop;
        return watch;
    }

    private static EngineSettings Settings(
        RaylibHost host, CommandLine options, ApplicationSettings application, int seed) => new()
    {
        Clock = host.Clock,
        Render = host.Render,
        Input = options.Scene == InputViewCheckScene.Name ? InputViewCheckScene.Script() : host.Input,
        Audio = host.Audio,
        RandomSeed = seed,
        Application = application,
    };

    private static ApplicationSettings ApplicationOf(CommandLine options) => new()
    {
        ProductName = Title,
        Version = Version(),
        Identifier = "local.zarn",
        PersistentDataPath = options.DataFolder,
        DataFolderVariable = "ZARN_DATA",
        StreamingAssetsPath = Path.Combine(AppContext.BaseDirectory, "content"),
        TargetFrameRate = 60,
    };

    private static string Version()
    {
        string? informational = typeof(Program).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return informational?.Split('+')[0] ?? "0.1.0";
    }
}
