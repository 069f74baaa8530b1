using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// The framework's native plug-in on the desktop: its class is reached by the name the setting
/// <see cref="SystemConfiguration.NativePluginClass"/> gives, and it answers the advertising-id request through the
/// device-information callback with the Play Games fixture's id, or the all-zero id when the fixture has none.
/// Each call is recorded for the world with the class it was made on.
/// </summary>
public sealed class DesktopNativePlugin
{
    /// <summary>What the device answers when it has no advertising id to give.</summary>
    public const string AllZeroId = "00000000-0000-0000-0000-000000000000";

    private static readonly WorldLocal<DesktopNativePlugin> _instances = new(static () => new DesktopNativePlugin());

    private readonly List<string> _calls = new();

    public static DesktopNativePlugin Current => _instances.Value;

    /// <summary>"class.method" of each call, in order.</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The plug-in class's static "getInstance".</summary>
    public NativePluginObject GetInstance(string className)
    {
        _calls.Add(className + ".getInstance");
        return new NativePluginObject(this, className, null);
    }

    internal NativePluginObject Call(NativePluginObject target, string method, AndroidInfoCallback? callback)
    {
        _calls.Add(target.ClassName + "." + method);
        switch (method)
        {
            case "initDeviceInfo":
                return new NativePluginObject(this, target.ClassName, callback);
            case "getAdvertisingId":
                string id = DesktopPlayGames.Current.Fixture.AdvertisingId;
                target.Callback?.GetAdvertisingIdComplete(id.Length > 0 ? id : AllZeroId);
                return target;
            default:
                target.Callback?.GetAdvertisingIdFail("No method " + method);
                return target;
        }
    }
}

/// <summary>An object the plug-in handed back; calls on it go to the plug-in.</summary>
public sealed class NativePluginObject
{
    private readonly DesktopNativePlugin _plugin;

    internal NativePluginObject(DesktopNativePlugin plugin, string className, AndroidInfoCallback? callback)
    {
        _plugin = plugin;
        ClassName = className;
        Callback = callback;
    }

    public string ClassName { get; }

    internal AndroidInfoCallback? Callback { get; }

    public NativePluginObject Call(string method, AndroidInfoCallback? callback = null) =>
        _plugin.Call(this, method, callback);
}
