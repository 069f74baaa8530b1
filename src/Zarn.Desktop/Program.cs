using System.Reflection;
using Framework.Save;
using Vexel;
using Vexel.Raylib;
using Zarn.App;

namespace Zarn.Desktop;

public static class Program
{
    private const string Title = "Zarn";

    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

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
        // Read only for a run that names a battle or lists them: decoding the data file costs a plain start time
        // before its window opens.
        IReadOnlyList<string> battles =
            options.ShowHelp || options.Battle is not null ? BattleIds.Read(ContentRoot) : [];
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Help);
            Console.WriteLine(CommandLine.Listed("Battle ids (--battle)", battles));
            Console.WriteLine(CommandLine.Listed("Scenes (--scene)", SceneCatalog.Names));
            return 0;
        }
        if ((BattleIds.Refusal(options.Battle, battles) ?? SceneCatalog.Refusal(options.Scene)) is { } refused)
        {
            Console.Error.WriteLine(refused);
            return 2;
        }
        IReadOnlyList<InputAction> actions = [];
        try
        {
            if (options.InputFile is { } script) actions = InputScript.Load(script);
        }
        catch (ArgumentException error)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }
        ApplicationSettings application = ApplicationSettings(options);
        string dataFolder = application.ResolvePersistentDataPath();
        // The saves cannot be read without their key material: said before the window opens, not found later.
        string? problem = DataFolderCheck.Problem(dataFolder) ?? SaveSecrets.Problem(dataFolder)
            ?? DisplayCheck.MissingDisplay(Environment.GetEnvironmentVariable, X11Display.Answers,
                DisplayCheck.RunningCommand(AppContext.BaseDirectory, Environment.ProcessPath,
                    Environment.CurrentDirectory));
        if (problem is not null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        var shown = new TraceLineFilter(new TerminalConsoleSink(), options.KeepLog);
        // A scripted run's waits read the log; other runs keep none of it.
        ConsoleLines? lines = options.InputFile != null ? new ConsoleLines(shown) : null;
        EngineConsole.DefaultSink = lines ?? (ISpanConsoleSink)shown;
        return Run(options, application, actions, lines);
    }

    private static int Run(CommandLine options, ApplicationSettings application, IReadOnlyList<InputAction> actions,
        ConsoleLines? lines)
    {
        var backends = new DesktopBackendHosting();
        var hosting = new EarlyBackendHosting(backends, DesktopBackendHosting.WarmAsync);
        BackendStartUp.Hosting = hosting;
        try
        {
            // Only the boot scene's start-up asks for a backend: a check scene never hosts one. Begun beside the
            // window's opening, the backend is up by the time the start-up waits for it.
            if (options.Scene is null or BootScene.Name)
            {
                string dataFolder = application.ResolvePersistentDataPath();
                _ = hosting.Begin(() => BackendStartUp.ExpectedRequest(ContentRoot, dataFolder, options.Backend));
            }
            return RunGame(options, application, actions, lines);
        }
        finally
        {
            // The backend this game hosts stops with it; games that joined it get no answers from then on.
            backends.StopAll();
        }
    }

    private static int RunGame(CommandLine options, ApplicationSettings application, IReadOnlyList<InputAction> actions,
        ConsoleLines? lines)
    {
        _ = StartUpWarmUp.Begin(ContentRoot);
        // Chosen once and printed, never read from the clock inside the game. The window's frames still follow the
        // clock, so the same seed gives the same draws, not the same battle.
        int seed = options.Seed ?? System.Random.Shared.Next();
        Console.WriteLine($"Random seed {seed} (--seed {seed} draws the same again)");
        using var host = new RaylibHost(Title, 1280, 720);
        // A scripted run's touches take the mouse's road: they replace the window's input.
        ScriptedInputBackend? scripted = options.InputFile != null ? new ScriptedInputBackend() : null;
        using var engine = new Engine(Settings(host, options, application, seed, scripted));
        GameWorld.Create(engine, isMainWorld: true);
        BetweenBattlesCollection.Attach();
        foreach (Zarn.Debug.CheatSetting cheat in options.Cheats) cheat.ApplyTo(Zarn.Debug.Options.Cheats);
        // Only a build with cheats takes the switch: elsewhere the factory still gives no report manager.
        Zarn.Debug.QaPerfReportManager.IsSupplied = options.QaBattles is not null;
        LaunchArgumentHelper.Install(engine, new CommandLineLaunchIntent(options.Extras, options.Link));
        if (options.Relay is { } relay) RelayStartUp.Override(engine, relay);
        if (options.Backend is { } backend) BackendStartUp.Override(engine, backend);
        if (options.LegacyLog) LegacyLogEcho.Attach();
        if (options.MailPollSeconds is { } poll) global::Online.MailService.PollDelay = poll;
        if (options.SearchWaitSeconds is { } wait) global::Online.Match.NetworkManager.SearchWaitSeconds = wait;
        SceneCatalog.RegisterAll(options);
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
        Func<bool> scriptFailed = options.IsScripted
            ? StartScript(host, watch, options, actions, scripted ?? new ScriptedInputBackend(), lines)
            : static () => false;
        BattleRecordScene? battle = options.FollowsBattle ? BattleRecordScene.StartAtMenu(host, watch, options) : null;
        // A scripted battle's run ends on the menu it comes back to, once the battle's rewards are handed out.
        if (battle is not null && options is { UntilMenu: true, StartsBattle: true })
            battle.BackAtMenu += () => watch.Finish?.Invoke();
        if (options.Photo) PhotoModeRun.StartAtMenu(watch);
        if (options.FontTester is { } testerLanguage) FontTesterRun.StartAtMenu(watch, testerLanguage);
        if (options.Peer is { } peer) PeerMail.Start(peer);
        if (options.Peer is { } boardPeer) PeerBoard.Start(boardPeer);
        if (options.ClubSteps) ClubConsole.Open();
        // These scenes show a moment of game time: a counted run steps 1/60 s a frame, so a loaded machine's uneven
        // frames can't move the moment their pictures catch.
        if ((options.Frames > 0 && (options.Scene is HudCheckScene.Name or HudMarkersCheckScene.Name
                or HudFeedbackCheckScene.Name or AdsCheckScene.Name or MenuDecorationsCheckScene.TutorialFocus
                // The feed's pictures show a backend's answers: their frames keep the real pace, so an answer
                // that takes longer on a loaded machine still comes within the frames counted.
                || (MainMenuCheckScene.MomentScenes.Contains(options.Scene ?? "")
                    && !NewsFeedCheckScene.Names.Contains(options.Scene ?? ""))
                || BattleScreensCheckScene.Names.Contains(options.Scene)
                || PhotoModeEditorCheckScenes.Names.Contains(options.Scene) || options.Photo
                || options.FontTester is not null
                || BattleHistoryCheckScene.Names.Contains(options.Scene)))
            || options.InputFile != null)
        {
            host.FixedFrameStep = 1f / 60f;
            // A scripted run on a backend other processes use keeps at most the real pace: a chat or feed poll
            // asks from its own date, and a date ahead of the backend's clock would skip what others just wrote.
            host.PacesFixedSteps = options.InputFile != null && options.Backend is not { IsOffline: true };
        }
        (CorvantRemote.Services.CorvantService, CorvantRemote.LoopbackEndpoint)? remote = null;
        try
        {
            if (options.RemotePort is { } port) remote = CorvantRemote.RemoteCommands.Start(port);
        }
        catch (System.Net.Sockets.SocketException error)
        {
            Console.Error.WriteLine($"--remote-port {options.RemotePort}: {error.Message}");
            return 1;
        }
        host.Run(engine, options.Frames, options.ScreenshotPath);
        if (remote is var (service, endpoint))
        {
            service.Dispose();
            endpoint.Dispose();
        }
        if (scriptFailed()) return 1;
        if (options.UntilReady && !watch.IsReady)
        {
            Console.Error.WriteLine($"Start-up did not finish within {options.Frames} frames.");
            return 1;
        }
        if (options.UntilMenu && !(options.StartsBattle ? battle!.IsBackAtMenu : watch.IsAtMenu))
        {
            Console.Error.WriteLine(!options.StartsBattle
                ? $"The main menu did not open within {options.Frames} frames."
                : $"The battle did not end back on the main menu within {options.Frames} frames.");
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
        if (options.UntilMenu && !options.StartsBattle) watch.AtMenu += Stop;
        return watch;
    }

    // Frames count from the main menu's opening frame, or with a scene from its first frame (a moment over the
    // menu from the menu's).
    private static Func<bool> StartScript(RaylibHost host, StartUpWatch watch, CommandLine options,
        IReadOnlyList<InputAction> actions, ScriptedInputBackend input, ConsoleLines? lines)
    {
        ScriptedRun? run = null;
        void Begin()
        {
            var holder = new GameObject(nameof(ScriptedRun));
            EngineObject.DontDestroyOnLoad(holder);
            run = holder.AddComponent<ScriptedRun>();
            // Each log wait is met by a line logged after the one that met the wait before it.
            int met = 0;
            bool Logged(string text)
            {
                if (lines?.After(met, text) is not { } after) return false;
                met = after;
                return true;
            }
            (run.Input, run.Actions, run.Shots, run.HasLogged) = (input, actions, options.Shots, Logged);
            // A check scene's pictures are all it has to do: once the last is taken the run is over.
            bool picturesOnly = actions.Count == 0 && options.Scene is not (null or BootScene.Name);
            (run.Save, run.QuitsWhenDone) =
                (path => host.Render.SaveScreenshot(path), options.Frames == 0 || picturesOnly);
            run.LastSaved = () => host.Render.LastScreenshotSaved;
        }
        if (options.Scene is null or BootScene.Name)
        {
            watch.AtMenu += () =>
            {
                Begin();
                run!.Advance();
            };
        }
        else
        {
            Begin();
            // A moment over the menu counts from the menu's opening, as the boot scene does: how long its data
            // takes to load must not move the moment a picture or a line is for.
            if (MainMenuCheckScene.MomentScenes.Contains(options.Scene ?? ""))
            {
                MainBase? menu = null;
                run!.HasBegun = () => (menu ??= EngineObject.FindObjectOfType<MainBase>()) is { HasGameStarted: true };
            }
        }
        return () =>
        {
            if (run?.Waiting is { } wait) Console.Error.WriteLine($"--input line {wait.Line}: the run ended waiting.");
            return run is { Failed: true } or { Waiting: not null };
        };
    }

    private static EngineSettings Settings(RaylibHost host, CommandLine options, ApplicationSettings application,
        int seed, IInputBackend? scripted) => new()
    {
        Clock = host.Clock,
        Render = host.Render,
        Input = scripted ?? (options.Scene == InputViewCheckScene.Name ? InputViewCheckScene.Script() : host.Input),
        Audio = host.Audio,
        RandomSeed = seed,
        Application = application,
    };

    private static ApplicationSettings ApplicationSettings(CommandLine options) => new()
    {
        ProductName = Title,
        Version = Version(),
        Identifier = "local.zarn",
        PersistentDataPath = options.DataFolder,
        DataFolderVariable = "ZARN_DATA",
        StreamingAssetsPath = ContentRoot,
        TargetFrameRate = 60,
    };

    private static string Version()
    {
        string? informational = typeof(Program).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        return informational?.Split('+')[0] ?? "0.1.0";
    }
}
