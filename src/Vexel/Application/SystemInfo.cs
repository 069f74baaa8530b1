using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vexel;

/// <summary>Facts about the device, with desktop values.</summary>
public static class SystemInfo
{
    /// <summary>The machine's network name.</summary>
    public static string deviceName => Environment.MachineName;
    /// <summary>Always "Desktop".</summary>
    public static string deviceModel => "Desktop";
    /// <summary>Always <see cref="DeviceType.Desktop"/>.</summary>
    public static DeviceType deviceType => DeviceType.Desktop;

    /// <summary>A stable identifier for this machine and user (a hash, no personal data in clear).</summary>
    public static string deviceUniqueIdentifier { get; } = Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + "/" + Environment.UserName)))[..40];

    /// <summary>A description of the operating system and its version.</summary>
    public static string operatingSystem => RuntimeInformation.OSDescription;
    /// <summary>Logical processors available to the process.</summary>
    public static int processorCount => Environment.ProcessorCount;

    /// <summary>Processor frequency in MHz; 0 when the platform doesn't say.</summary>
    public static int processorFrequency => 0;

    /// <summary>The processor architecture (X64, Arm64...).</summary>
    public static string processorType => RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>Memory in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>A fixed shader capability level (50) for code that checks one.</summary>
    public static int graphicsShaderLevel => 50;

    /// <summary>The current engine's render back end name; "Null" without a current engine.</summary>
    public static string graphicsDeviceName => Engine.Current?.RenderBackend.DeviceName ?? "Null";

    /// <summary>The current engine's graphics API and version as its graphics context reports them; "Unknown"
    /// without a current engine or a device.</summary>
    public static string graphicsDeviceVersion => Facts.ApiVersion;

    /// <summary>Graphics memory in megabytes; 0 when the device does not say.</summary>
    public static int graphicsMemorySize => Facts.MemoryMegabytes;

    /// <summary>Whether the graphics device renders on a thread of its own.</summary>
    public static bool graphicsMultiThreaded => Facts.MultiThreaded;

    /// <summary>The largest texture side the graphics device takes, in pixels; 0 when unknown.</summary>
    public static int maxTextureSize => Facts.MaxTextureSize;

    /// <summary>The screen's dots per inch (96 when unknown or without a current engine).</summary>
    public static float screenDpi => Engine.Current?.RenderBackend.Dpi ?? 96f;

    /// <summary>The battery's charge from 0 to 1; -1 on a desktop, which has no battery to read.</summary>
    public static float batteryLevel => -1f;

    /// <summary>The memory the application holds in use (its working set), in megabytes.</summary>
    public static int appMemoryInUse => (int)(Environment.WorkingSet / (1024 * 1024));

    private static GraphicsDeviceFacts Facts => Engine.Current?.RenderBackend.DeviceFacts ?? GraphicsDeviceFacts.Unknown;

    /// <summary>True when the current engine's render back end can draw into a render texture of that format.</summary>
    public static bool SupportsRenderTextureFormat(RenderTextureFormat format)
        => Engine.Require().RenderBackend.SupportsRenderTextureFormat(format);
}
