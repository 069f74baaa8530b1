/*
 * Serves as the script that test elements name through BehaviourTestBase.Script: its public
 * methods are handlers called by event name, and nearly all turn their arguments into one line
 * through Note and Text. Tests compare the resulting Calls list with exact strings, so the text
 * format and the order of calls are both part of what they check. The list and the swipe answer
 * are kept per thread, and BehaviourTestBase resets both before each test.
 */
using Behaviors;
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>A precompiled screen script that records each behaviour event as "Event:element args".</summary>
[QuorScriptClass]
public static class BehaviourLog
{
    /// <summary>
    /// A field initialiser on a thread-static field runs on one thread only, so the list is created
    /// on first use by the property instead.
    /// </summary>
    [ThreadStatic] private static List<string>? t_calls;

    /// <summary>What the scripts of the test running on this thread recorded.</summary>
    public static List<string> Calls => t_calls ??= new();

    [ThreadStatic] private static bool t_swipeAnswer;

    /// <summary>The answer "OnSwipeMovement" gives on this test's thread.</summary>
    public static bool SwipeAnswer
    {
        get => t_swipeAnswer;
        set => t_swipeAnswer = value;
    }

    /// <summary>
    /// With no arguments nothing follows the id, as in "OnTouchEnded:E"; with some, a space and a
    /// comma-joined list follow, as in "Start:S 2,0". A null GameObject passed on its own still
    /// becomes one argument, written "none", because its static type is not an array.
    /// </summary>
    private static void Note(string what, QRWElement e, params object?[] args) =>
        Calls.Add($"{what}:{e.Id}" + (args.Length == 0 ? "" : " " + string.Join(",", args.Select(Text))));

    /// <summary>
    /// Vectors use the invariant culture and at most four decimals, so expected strings such as
    /// "(10 0)" hold under any locale.
    /// </summary>
    private static string Text(object? value) => value switch
    {
        null => "none",
        GameObject go => go.name,
        Vector2 v => FormattableString.Invariant($"({v.x:0.####} {v.y:0.####})"),
        _ => value.ToString()!,
    };

    public static void OnDragStart(QRWElement e, Vector2 at, GameObject? on) => Note("OnDragStart", e, on);
    public static void OnDragMove(QRWElement e, Vector2 at, Vector2 by) => Note("OnDragMove", e, by);
    public static void OnDragOutTarget(QRWElement e, Vector2 at) => Note("OnDragOutTarget", e);
    public static void OnDragReenterTarget(QRWElement e, Vector2 at) => Note("OnDragReenterTarget", e);
    public static void OnDragEnd(QRWElement e, Vector2 at, GameObject? on) => Note("OnDragEnd", e, on);

    public static void OnTouchStarted(QRWElement e) => Note("OnTouchStarted", e);
    public static void OnScroll(QRWElement e, Vector2 amount) => Note("OnScroll", e, amount);
    public static void OnTouchEnded(QRWElement e) => Note("OnTouchEnded", e);

    /// <summary>
    /// Records nothing; it only returns the answer the test has set.
    /// </summary>
    public static bool OnSwipeMovement(QRWElement e, SwipeBehaviour swipe) => SwipeAnswer;
    public static void OnSwipeEnded(QRWElement e, SwipeBehaviour swipe, SwipeDirection d) => Note("OnSwipeEnded", e, d);
    public static void OnSwiped(QRWElement e, SwipeBehaviour swipe, SwipeDirection d) => Note("OnSwiped", e, d);

    public static void OnCarouselSelectionStart(QRWElement e, Carousel c, int index, int previous) =>
        Note("Start", e, index, previous);

    public static void OnCarouselSelectionEnd(QRWElement e, Carousel c, int index, int previous) =>
        Note("End", e, index, previous);

    public static void OnTabSelected(QRWElement e, TabList tabs, int index, int previous) =>
        Note("OnTabSelected", e, index, previous);

    public static void OnVexelEnable(QRWElement e, bool enabled) => Note("OnVexelEnable", e, enabled);

    public static void OnVexelBecameVisible(QRWElement e, bool visible) => Note("OnVexelBecameVisible", e, visible);

    public static void OnSceneLoaded(QRWElement e, string scene) => Note("OnSceneLoaded", e, scene);

    public static void OnClick(QRWElement e, QRWContainer window) => Note("OnClick", e);
}
