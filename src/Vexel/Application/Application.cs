namespace Vexel;

/// <summary>Static access to the current engine's <see cref="ApplicationInfo"/> and its life. Main thread
/// only.</summary>
public static class Application
{
    private static ApplicationInfo Info => Engine.Require().Application;

    public static string productName => Info.productName;
    public static string companyName => Info.companyName;
    public static string version => Info.version;
    public static string identifier => Info.identifier;
    public static string engineVersion => Info.engineVersion;
    public static RuntimePlatform platform => Info.platform;
    public static bool isMobilePlatform => Info.isMobilePlatform;
    public static bool isEditor => Info.isEditor;

    /// <summary>True while a current engine runs frames.</summary>
    public static bool isPlaying => Engine.Current?.Application.isPlaying ?? false;

    public static string persistentDataPath => Info.persistentDataPath;
    public static string streamingAssetsPath => Info.streamingAssetsPath;
    public static string temporaryCachePath => Info.temporaryCachePath;
    public static NetworkReachability internetReachability => Info.internetReachability;

    public static int targetFrameRate
    {
        get => Info.targetFrameRate;
        set => Info.targetFrameRate = value;
    }

    public static bool runInBackground
    {
        get => Info.runInBackground;
        set => Info.runInBackground = value;
    }

    /// <summary>Raised once at quit, before the components' quit notifications.</summary>
    public static event Action? quitting
    {
        add => Engine.Require().Quitting += value;
        remove => Engine.Require().Quitting -= value;
    }

    /// <summary>Raised for every console line: message, stack text, kind.</summary>
    public static event Action<string, string, LogKind>? logMessageReceived
    {
        add => EngineConsole.LogReceived += value;
        remove => EngineConsole.LogReceived -= value;
    }

    /// <summary>Asks the host loop to end after this frame; it then runs the quit notifications.</summary>
    public static void Quit() => Engine.Require().RequestQuit();
}
