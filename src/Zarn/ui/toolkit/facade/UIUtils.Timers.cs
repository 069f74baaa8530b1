using Framework.Core;
using Framework.Helpers;
using Framework.Localization;
using Framework.QuorScript;
using Framework.Save;

namespace QuorWin;

// Countdowns refresh once per displayed second, on the second boundaries of the time left; a binding is live
// while its key is held, so removing it only drops the key and the pending step finds nothing to do.
public static partial class UIUtils
{
    private const string TimerKind = "BindTimer";
    private const string CompleteKind = "BindTimerComplete";

    private static readonly WorldLocal<TimerBindings> Bindings = new(static () => new TimerBindings());

    /// <summary>The key of one binding: its owner, its timer and its kind.</summary>
    [Framework.QuorScript.ScriptHidden]
    public static UIBindingKey GetUUID(object? owner, object? timer, object? kind) =>
        new(owner, timer, kind as string ?? kind?.ToString());

    public static void BindTimer(QRWElement element, GameTimer timer) => BindTimer(element, timer, null, false);

    /// <summary>
    /// Shows the time left rounded up to a whole second and keeps it current; binding again the same element and
    /// timer while live shares the first chain.
    /// </summary>
    public static void BindTimer(QRWElement element, GameTimer timer, string? locaIndexedText, bool skipFinishUpdate)
    {
        UIBindingKey key = GetUUID(element, timer, TimerKind);
        TimerBindings bindings = Bindings.Value;
        if (bindings.Keys.Contains(key) || element.IsDestroyed) return;
        bool finished = timer.IsFinished();
        if (finished && skipFinishUpdate) return;
        double left = timer.GetTimeLeft();
        DisplayTimer(element, Math.Ceiling(left), locaIndexedText);
        if (finished) return;
        bindings.Keys.Add(key);
        double fraction = left - Math.Truncate(left);
        float delay = fraction == 0 ? 1f : (float)fraction;
        bindings.Invoker.Invoke(delay, () => Refresh(key, element, timer, locaIndexedText, skipFinishUpdate));
    }

    /// <summary>The duration text of the seconds, inside the indexed translation when one is given.</summary>
    public static void DisplayTimer(QRWElement element, double seconds, string? locaIndexedText)
    {
        string text = DateFormatterHelper.FormatDurationInSeconds(seconds);
        if (!string.IsNullOrEmpty(locaIndexedText))
        {
            text = LocalizationManager.Instance.GetIndexed(locaIndexedText, text);
        }
        SetText(element, (object)text);
    }

    /// <summary>Ends the countdown; the label keeps its last text.</summary>
    public static void RemoveTimerBinding(QRWElement element, GameTimer timer) =>
        Bindings.Value.Keys.Remove(GetUUID(element, timer, TimerKind));

    /// <summary>Calls the element's script function with (element, timer) when the timer completes.</summary>
    public static void BindTimerComplete(QRWElement element, GameTimer timer, string functionName)
    {
        QuorScriptBaseProgram? script = element.Script;
        if (script?.GetFunction(functionName) is not { } function) return;
        UIBindingKey key = GetUUID(script, timer, CompleteKind);
        HashSet<UIBindingKey> keys = Bindings.Value.Keys;
        if (!keys.Add(key)) return;
        timer.SetCompleteHandler(_ =>
        {
            if (keys.Remove(key) && !element.IsDestroyed) function.CallFunction([element, timer]);
        });
    }

    /// <summary>Calls the script function with the arguments when the timer completes.</summary>
    public static void BindTimerComplete(GameTimer timer, QuorScriptBaseProgram script, string functionName,
        params object?[]? arguments)
    {
        if (script.GetFunction(functionName) is not { } function) return;
        UIBindingKey key = GetUUID(script, timer, CompleteKind);
        HashSet<UIBindingKey> keys = Bindings.Value.Keys;
        if (!keys.Add(key)) return;
        timer.SetCompleteHandler(_ =>
        {
            if (keys.Remove(key)) function.CallFunction(arguments ?? []);
        });
    }

    public static void RemoveTimerCompleteBinding(QRWElement element, GameTimer timer) =>
        Bindings.Value.Keys.Remove(GetUUID(element.Script, timer, CompleteKind));

    private static void Refresh(UIBindingKey key, QRWElement element, GameTimer timer, string? text, bool skip)
    {
        if (!Bindings.Value.Keys.Remove(key)) return;
        if (!element.IsDestroyed && !timer.IsFinished()) BindTimer(element, timer, text, skip);
    }

    private sealed class TimerBindings
    {
        public readonly Invoker Invoker = new();
        public readonly HashSet<UIBindingKey> Keys = new();
    }
}
