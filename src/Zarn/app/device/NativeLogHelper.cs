using Framework.Core;

namespace Zarn.App;

/// <summary>The entry through which native code writes into the framework log.</summary>
public static class NativeLogHelper
{
    /// <summary>Writes the text to the framework log as a trace.</summary>
    public static void NativeLog(string logString) => Log.Trace(logString, null);
}
