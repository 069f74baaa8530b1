namespace Zarn.Platform;

/// <summary>Where the platform plug-in delivers the advertising id, or the reason it could not.</summary>
public sealed class AndroidInfoCallback
{
    /// <summary>The interface the plug-in calls back through.</summary>
    public const string InterfaceName = "com.quorbel.corvant.deviceinfo.IDeviceInfoCallback";

    public Action<string>? onGetAdvertisingIdComplete;

    public Action<string>? onGetAdvertisingIdFail;

    public void GetAdvertisingIdComplete(string advertisingId) => onGetAdvertisingIdComplete?.Invoke(advertisingId);

    public void GetAdvertisingIdFail(string errorMessage) => onGetAdvertisingIdFail?.Invoke(errorMessage);
}
