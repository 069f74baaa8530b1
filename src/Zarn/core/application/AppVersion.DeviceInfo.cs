/*
 * Builds a two-column text report on the application, device and build from a fixed table of
 * labelled readers. GetDeviceInfo runs the readers in table order and returns the columns as
 * separate strings, whose lines match by position.
 */
using Vexel;

namespace Framework.Core;

public static partial class AppVersion
{
    /// <summary>
    /// Readers are delegates, so values are fetched on each report and a failing one is caught
    /// there rather than breaking the type's initialization. A null reader makes a blank spacer
    /// row.
    /// </summary>
    private static readonly (string Label, Func<object?>? Read)[] DeviceRows =
    {
        ("Application.productName", () => Application.productName),
        ("Application.platform", () => Application.platform),
        ("Application.version", () => Application.version),
        ("Application.vexelVersion", () => Application.engineVersion),
        (string.Empty, null),
        ("SystemInfo.deviceName", () => SystemInfo.deviceName),
        ("SystemInfo.deviceModel", () => SystemInfo.deviceModel),
        ("SystemInfo.deviceType", () => SystemInfo.deviceType),
        ("SystemInfo.deviceUniqueIdentifier", () => SystemInfo.deviceUniqueIdentifier),
        ("SystemInfo.operatingSystem", () => SystemInfo.operatingSystem),
        ("SystemInfo.processorCount", () => SystemInfo.processorCount),
        ("SystemInfo.processorFrequency", () => SystemInfo.processorFrequency),
        ("SystemInfo.processorType", () => SystemInfo.processorType),
        (string.Empty, null),
        ("AppVersion.Environment", () => Environment),
        ("AppVersion.IsMaster", () => IsMaster),
        ("AppVersion.VersionBuild", () => VersionBuild),
        ("AppVersion.VersionName", () => VersionName),
        ("AppVersion.AndroidApiLevel", () => AndroidApiLevel),
    };

    /// <summary>
    /// The device report: labels and values, each joined with new lines. A reading that throws ends the report
    /// with its message and stack trace as the last row, and is logged.
    /// </summary>
    public static (string Labels, string Values) GetDeviceInfo()
    {
        var labels = new List<string>();
        var values = new List<string>();
        foreach (var (label, read) in DeviceRows)
        {
            try
            {
                object? value = read?.Invoke();
                // The value goes in before its label because reading or ToString may throw: then
                // neither list has grown and the columns stay level. If the third reader throws,
                // the report has two good rows plus the error row.
                values.Add(read == null ? string.Empty : value?.ToString() ?? "null ");
                labels.Add(label);
            }
            catch (Exception ex)
            {
                labels.Add(ex.Message);
                values.Add(ex.StackTrace ?? string.Empty);
                Log.Exception(ex);
                // Stopping here keeps the stack trace last, so its extra lines cannot shift later
                // values away from their labels.
                break;
            }
        }
        return (string.Join("\n", labels), string.Join("\n", values));
    }
}
