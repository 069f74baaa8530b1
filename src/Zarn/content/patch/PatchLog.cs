using Framework.Core;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// The "Patch" log lines of the index and the manager: the text, a space, then the transaction part (often empty).
/// </summary>
internal static class PatchLog
{
    public const string Category = "Patch";

    public static void Print(string text, string transaction = "") =>
        Log.TraceCategory(Category, "{0} {1}", text, transaction);

    public static void PrintError(string text, string transaction = "") =>
        Log.ErrorCategory(Category, "{0} {1}", text, transaction);
}
