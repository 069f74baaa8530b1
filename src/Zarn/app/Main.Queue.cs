using System.Collections;
using Framework.AssetManagement;
using Framework.Core;
using Framework.UI;
using QuorWin;
using Zarn.App.Rendering;

namespace Zarn.App;

public sealed partial class Main
{
    public const string SplashLayout = "UI/StartScreen";
    public const string SplashScreen = "InitialSplash";
    public const string MenuBackgroundScreen = "MainMenuBG";
    public const string MenuScreen = "MainMenu";
    public const string LabelFont = "UI/Fonts/LeagueSpartan-Bold.otf";

    /// <summary>The layout files the task "QRW" loads in one call: the menus and everything shown over them.</summary>
    public static IReadOnlyList<string> LayoutFiles { get; } =
        [
            "UI/Main", "UI/GameChat", "UI/Widgets", "UI/Resources", "UI/ProgressionPopUps", "UI/Chests",
            "UI/MenuServices", "UI/Offers", "UI/Club",
            "UI/NewsFeed", "UI/PlayerInfos", "UI/Profiles", "UI/ClubChat", "UI/Share",
        ];

    // The save pass-phrase complement is left to the settings the file and the environment gave: none is built in.
    protected override void FillGameQueue(TaskQueue queue)
    {
        AssetManager.EnableLogProfiling = false;
        if (TovinFPSCounter2.Instance is { } counter)
        {
            counter.onTextUpdated = text => FrameRateText.Write(text, counter);
        }
        CrashAnalyticsHelper.Init();
        QRWLabel.DefaultFontPath = LabelFont;
        UIManager.LoadQRW(SplashLayout, null);
        UIManager.OpenScreen(SplashScreen);
        // The splash is opaque and covers the window: the arena loading behind it is not drawn until it closes.
        Engine.DrawsWorld = false;
        useBuildSceneFlow = true;
        ProfileTasks(queue);
        // The backend starts on the thread pool while the interface loads, and is waited for only at the end.
        queue.Enqueue(new SimpleTask("BackendStart", () => BackendStartUp.Begin(Engine, SystemCore.config.Backend,
            Vexel.Application.persistentDataPath)));
        queue.Enqueue(new SimpleTask("GameSystem", OnFrameworkInitialized));
        queue.Enqueue(new CoroutineTask("QRW", LoadUI));
        queue.Enqueue(new SimpleTask("LoadLevel", LoadScenes));
        queue.Enqueue(new SimpleTask("LoadBackground", LoadBackground));
        queue.Enqueue(new CoroutineTask("Backend", () => BackendStartUp.Finish(Engine)));
    }

    // The task finishes in a later frame, once the files are in.
    private IEnumerator LoadUI()
    {
        bool loaded = false;
        UIManager.LoadQRWs(LayoutFiles.ToArray(), () => loaded = true);
        while (!loaded) yield return new Vexel.WaitForEndOfFrame();
    }

    protected override void OnLoadingEnd()
    {
        profiler.StopProfiling();
        Zarn.Platform.ProfilerHelperExtensions.SendMetrics(profiler);
        Log.TraceCategory("Profiler", "Startup:\n" + profiler.GetFormattedResult());
        UIManager.CloseAll();
        Engine.DrawsWorld = true;
        UIManager.OpenScreen(MenuBackgroundScreen, -2);
        UIManager.OpenScreen(MenuScreen);
        TellUnreadableProgress();
        HideBattle();
        if (LaunchArgumentHelper.GetAppLinkContent(out AppLinkContent link))
        {
            Log.TraceCategory(
                "LaunchArgumentHelper", "App was launched by an appLink: " + link.scheme + "://" + link.path);
        }
    }
}
