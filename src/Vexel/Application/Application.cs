namespace Vexel;

/// <summary>Static access to the current engine's <see cref="ApplicationInfo"/> and its life. Main thread
/// only.</summary>
public static class Application
{
    private static ApplicationInfo Info => Engine.Require().Application;

    /// <inheritdoc cref="ApplicationInfo.productName"/>
    public static string productName => Info.productName;
    /// <inheritdoc cref="ApplicationInfo.companyName"/>
    public static string companyName => Info.companyName;
    /// <inheritdoc cref="ApplicationInfo.version"/>
    public static string version => Info.version;
    /// <inheritdoc cref="ApplicationInfo.identifier"/>
    public static string identifier => Info.identifier;
    /// <inheritdoc cref="ApplicationInfo.engineVersion"/>
    public static string engineVersion => Info.engineVersion;
    /// <inheritdoc cref="ApplicationInfo.platform"/>
    public static RuntimePlatform platform => Info.platform;
    /// <inheritdoc cref="ApplicationInfo.isMobilePlatform"/>
    public static bool isMobilePlatform => Info.isMobilePlatform;
    /// <inheritdoc cref="ApplicationInfo.isEditor"/>
    public static bool isEditor => Info.isEditor;

    /// <summary>True while a current engine runs frames.</summary>
    public static bool isPlaying => Engine.Current?.Application.isPlaying ?? false;

    /// <inheritdoc cref="ApplicationInfo.persistentDataPath"/>
    public static string persistentDataPath => Info.persistentDataPath;
    /// <inheritdoc cref="ApplicationInfo.streamingAssetsPath"/>
    public static string streamingAssetsPath => Info.streamingAssetsPath;
    /// <inheritdoc cref="ApplicationInfo.temporaryCachePath"/>
    public static string temporaryCachePath => Info.temporaryCachePath;
    /// <inheritdoc cref="ApplicationInfo.internetReachability"/>
    public static NetworkReachability internetReachability => Info.internetReachability;

    /// <inheritdoc cref="ApplicationInfo.systemLanguage"/>
    public static SystemLanguage systemLanguage => Info.systemLanguage;

    /// <inheritdoc cref="ApplicationInfo.targetFrameRate"/>
    public static int targetFrameRate
    {
        get => Info.targetFrameRate;
        set => Info.targetFrameRate = value;
    }

    /// <inheritdoc cref="ApplicationInfo.runInBackground"/>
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
