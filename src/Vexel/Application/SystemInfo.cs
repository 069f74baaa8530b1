using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vexel;

/// <summary>Facts about the device, with desktop values.</summary>
public static class SystemInfo
{
    public static string deviceName => Environment.MachineName;
    public static string deviceModel => "Desktop";
    public static DeviceType deviceType => DeviceType.Desktop;

    /// <summary>A stable identifier for this machine and user (a hash, no personal data in clear).</summary>
    public static string deviceUniqueIdentifier { get; } = Convert.ToHexStringLower(
        SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + "/" + Environment.UserName)))[..40];

    public static string operatingSystem => RuntimeInformation.OSDescription;
    public static int processorCount => Environment.ProcessorCount;

    /// <summary>Processor frequency in MHz; 0 when the platform doesn't say.</summary>
    public static int processorFrequency => 0;

    public static string processorType => RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>Memory in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static int graphicsShaderLevel => 50;

    public static string graphicsDeviceName => Engine.Current?.RenderBackend.DeviceName ?? "Null";
}
