/*
 * Stands in for a screen script, turning calls made by name into text lines that tests can
 * compare. Each public function passes its name, element and chosen arguments to Note, which
 * formats them through Text and appends one line to the calling thread's list. Function names and
 * parameters form the contract with the callers, so renaming one here breaks the lookup.
 */
using System.Globalization;
using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.services;

/// <summary>
/// A precompiled screen script for the services' tests: each function the services call by name is recorded as
/// "Function:element args", and "Select" records how many screens were open when it ran.
/// </summary>
[QuorScriptClass]
public static class ServiceScriptLog
{
    /// <summary>
    /// This is plain text, so it must be changed by hand when the namespace or class name changes.
    /// </summary>
    public const string Name = "@Zarn.Tests.ui.services.ServiceScriptLog";

    /// <summary>
    /// Each thread has its own list, created on first use because an initializer on a thread-static
    /// field runs for one thread only. Entries stay until a caller clears them.
    /// </summary>
    [ThreadStatic] private static List<string>? t_calls;

    /// <summary>What the scripts of the test running on this thread recorded.</summary>
    public static List<string> Calls => t_calls ??= new();

    /// <summary>
    /// Without arguments no trailing space is written: "Refresh:Card", but "HideAll:Card True".
    /// </summary>
    private static void Note(string what, QRWElement e, params object?[] args) =>
        Calls.Add($"{what}:{e.Id}" + (args.Length == 0 ? "" : " " + string.Join(",", args.Select(Text))));

    /// <summary>
    /// The invariant culture keeps the lines equal on every machine. A vector loses its z, so (1.5,
    /// 2, 9) becomes "(1.5 2)".
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "none",
        Vector3 v => FormattableString.Invariant($"({v.x:0.##} {v.y:0.##})"),
        float f => f.ToString("0.##", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
    };

    public static void FlashSequence(QRWElement e, string sequence) => Note("FlashSequence", e, sequence);

    public static void ScreenshotWasTaken(QRWElement e) => Note("ScreenshotWasTaken", e);
    public static void PulseAtPosition(QRWElement e, Vector3 at) => Note("PulseAtPosition", e, at);
    public static void ExplodeAtPosition(QRWElement e, Vector3 at, string c1, string c2) =>
        Note("ExplodeAtPosition", e, at, c1, c2);
    public static void LightupRow(QRWElement e, Vector3 at, string c1, string c2) => Note("LightupRow", e, at, c1, c2);
    public static void LightupColumn(QRWElement e, Vector3 at, string c1, string c2) =>
        Note("LightupColumn", e, at, c1, c2);
    /// <summary>
    /// The colour is left out of the record, so tests can check the duration but not the colour.
    /// </summary>
    public static void Blink(QRWElement e, Color color, float duration) => Note("Blink", e, duration);
    public static void HideAll(QRWElement e, bool hide) => Note("HideAll", e, hide);
    public static void SetText(QRWElement e, string text) => Note("SetText", e, text);
    /// <summary>
    /// The callback is neither run nor recorded, so whatever should follow the timeout does not
    /// happen through this script.
    /// </summary>
    public static void SetTimeout(QRWElement e, float seconds, Action? then) => Note("SetTimeout", e, seconds);
    public static void UpdateState(QRWElement e) => Note("UpdateState", e);
    public static void Refresh(QRWElement e) => Note("Refresh", e);
    public static void Select(QRWElement e, bool selected) =>
        Note("Select", e, selected, Framework.UI.UIManager.AllScreens.Length);
}
