namespace Vexel;

/// <summary>How the internet can be reached.</summary>
public enum NetworkReachability
{
    /// <summary>No network is available.</summary>
    NotReachable = 0,
    /// <summary>Reachable through a mobile data network.</summary>
    ReachableViaCarrierDataNetwork = 1,
    /// <summary>Reachable through a local network (cable or Wi-Fi).</summary>
    ReachableViaLocalAreaNetwork = 2,
}

/// <summary>The platform the application runs on.</summary>
public enum RuntimePlatform
{
    /// <summary>A macOS desktop.</summary>
    OSXPlayer = 1,
    /// <summary>A Windows desktop.</summary>
    WindowsPlayer = 2,
    /// <summary>An iOS device (never reported on the desktop).</summary>
    IPhonePlayer = 8,
    /// <summary>An Android device (never reported on the desktop).</summary>
    Android = 11,
    /// <summary>A Linux desktop.</summary>
    LinuxPlayer = 13,
}

/// <summary>The kind of device.</summary>
public enum DeviceType
{
    /// <summary>The kind is not known.</summary>
    Unknown = 0,
    /// <summary>A phone or tablet.</summary>
    Handheld = 1,
    /// <summary>A games console.</summary>
    Console = 2,
    /// <summary>A desktop or laptop computer.</summary>
    Desktop = 3,
}
