using System.Globalization;

namespace QuorData;

/// <summary>
/// Runs record scripts for a typed result through <see cref="RecordScriptBridge"/>: the one place the rules reach
/// the script language. An absent, empty, failed or unconvertible run gives the type's default.
/// </summary>
internal static class RecordScripts
{
    public static void Run(string? script, params object?[] arguments) => RecordScriptBridge.Run(script, arguments);

    public static int RunInt(string? script, params object?[] arguments) =>
        ToInt(RecordScriptBridge.Run(script, arguments));

    public static bool RunBool(string? script, params object?[] arguments) =>
        RecordScriptBridge.Run(script, arguments) is true;

    private static int ToInt(object? result)
    {
        try
        {
            return result switch
            {
                null => 0,
                int whole => whole,
                float single => (int)single,
                double wide => (int)wide,
                IConvertible other => Convert.ToInt32(other, CultureInfo.InvariantCulture),
                _ => 0,
            };
        }
        catch (Exception ex) when (ex is FormatException or InvalidCastException or OverflowException)
        {
            return 0;
        }
    }
}
