using Vexel;

namespace Framework.Core;

/// <summary>Platform and device names and the touch-device flag.</summary>
public static class PlatformHelper
{
    private const int LayoutHeight = 768;

    /// <summary>Fixed at first use: true on the phone platforms.</summary>
    public static bool IsTouchDevice { get; } = Application.platform is RuntimePlatform.Android
        or RuntimePlatform.IPhonePlayer;

    /// <summary>The screen width in units of a layout 768 high, truncated; 0 while the screen has no height.</summary>
    public static int UIWidth => Screen.height <= 0 ? 0 : Screen.width * LayoutHeight / Screen.height;

    public static string GetCurrentPlaform() => GetPlatform(Application.platform);

    public static string GetPlatform(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.WindowsPlayer => "Windows",
        RuntimePlatform.IPhonePlayer => "iOS",
        RuntimePlatform.Android => "Android",
        _ => "Vexel",
    };

    /// <summary>The device name; on Android a name containing "unknown" gives the model instead.</summary>
    public static string GetDeviceName()
    {
        string name = SystemInfo.deviceName;
        bool unknown = name.Contains("unknown", StringComparison.Ordinal);
        return Application.platform == RuntimePlatform.Android && unknown ? SystemInfo.deviceModel : name;
    }
}
