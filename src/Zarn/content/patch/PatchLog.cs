using Framework.Core;

namespace Framework.AssetManagement.Patch;

/// <summary>The "Patch" log category shared by the index and the manager.</summary>
internal static class PatchLog
{
    public const string Category = "Patch";

    public static void Print(string text) => Log.TraceCategory(Category, text);

    public static void PrintError(string text) => Log.ErrorCategory(Category, text);
}
