/*
 * Gives element tests precompiled handlers to name as screen scripts: one class that records its
 * calls, one with no handlers and one that fails on initialising. The recording handlers go
 * through Note, which appends a line to a list kept per thread, and a test reads that list back
 * through Calls.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.elements;

/// <summary>A precompiled screen script that records each call as "Event:element/window".</summary>
[QuorScriptClass]
public static class ScreenLog
{
    /// <summary>
    /// Has no initialiser because a thread-static one would run on one thread only; Calls creates
    /// the list on first use in each thread.
    /// </summary>
    [ThreadStatic] private static List<string>? t_calls;

    /// <summary>What the scripts of the test running on this thread recorded.</summary>
    public static List<string> Calls => t_calls ??= new();

    /// <summary>
    /// A click on "Go" in window "W" gives "OnClick:Go/W", and data 5 on binding gives
    /// "OnDataBind:Go/W=5". A null window leaves nothing after the slash, and null data drops the
    /// "=" part.
    /// </summary>
    private static void Note(string what, QRWElement sender, QRWContainer? window, object? extra = null) =>
        Calls.Add($"{what}:{sender.Id}/{window?.Id}" + (extra == null ? "" : "=" + extra));

    public static void OnInit(QRWElement sender, QRWContainer window) => Note("OnInit", sender, window);

    public static void OnActivated(QRWElement sender, QRWContainer window) => Note("OnActivated", sender, window);

    public static void OnDataBind(QRWElement sender, QRWContainer window, object data) =>
        Note("OnDataBind", sender, window, data);

    public static void OnClick(QRWElement sender, QRWContainer window) => Note("OnClick", sender, window);

    public static void OnDestroy(QRWElement sender, QRWContainer window) => Note("OnDestroy", sender, window);

    /// <summary>
    /// Returns its result instead of recording it: "Go" with 3 gives "Go:3", and with null
    /// "Go:none".
    /// </summary>
    public static string Suffix(QRWElement sender, object? value) => sender.Id + ":" + (value ?? "none");

    public static bool Accept(QRWElement sender) => true;

    public static string Broken(QRWElement sender) => throw new InvalidOperationException("broken handler");
}

/// <summary>A screen script handling nothing.</summary>
[QuorScriptClass]
public static class ScreenSilent
{
}

/// <summary>A screen script whose "OnInit" throws.</summary>
[QuorScriptClass]
public static class ScreenBroken
{
    public static void OnInit(QRWElement sender, QRWContainer window) => throw new InvalidOperationException("broken");
}
