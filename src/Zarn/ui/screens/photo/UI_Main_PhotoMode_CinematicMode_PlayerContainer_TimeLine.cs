using System.Globalization;
using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The timeline of takes: one bar per take, as wide as its share of the cinematic's length, tiling the timeline
/// from left to right. A bar dragged sideways past a neighbour's centre swaps places with it, and the new order
/// is stored in the cinematic at once.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_TimeLine
{
    public const string BarWindow = "PhotoModeTimeLineBar";
    public const string EvenColor = "FFFF00", OddColor = "FFB900";
    public const string OriginPosX = "originPosX", OriginPosY = "originPosY";

    public static void OnDataBind(QRWElement sender, QRWElement? window, object? data)
    {
        PhotoModeState state = PhotoModeState.Current;
        state.totalBar = 0;
        state.allBar.Clear();
        QRWElement? total = sender.Parent?.FindChild("totalDuration", true);
        ShowSeconds(total, 0f);
        UIUtils.ClearContainer(sender);
        if (data is not Cinematic { sequences.Count: > 0 } cinematic) return;
        float w = sender.Width, seconds = 0f;
        foreach (RecordingSequence take in cinematic.sequences) seconds += take.GetDuration() / 1000f;
        ShowSeconds(total, seconds);
        int n = cinematic.sequences.Count;
        float left = 0f;
        for (int i = 0; i < n; i++)
        {
            RecordingSequence take = cinematic.sequences[i];
            // Takes that all end at their first frame have no length to share out: they share the width equally.
            float width = seconds > 0f ? take.GetDuration() / 1000f / seconds * w : w / n;
            string color = i % 2 == 0 ? EvenColor : OddColor;
            sender.CallFunction(nameof(AddBar), [left - w / 2f + width / 2f, width, take, color]);
            left += width;
        }
    }

    public static void AddBar(QRWElement sender, float startX, float width, RecordingSequence sequence, string color)
    {
        PhotoModeState state = PhotoModeState.Current;
        if (UIUtils.CreateElement(sender, BarWindow, sequence, state.totalBar) is not { } bar) return;
        UIUtils.SetX(bar, startX);
        UIUtils.SetWidth(bar, width);
        UIUtils.SetHeight(bar, sender.Height);
        UIUtils.SetColor(bar, color);
        state.totalBar++;
        bar.CallFunction(nameof(UI_Main_PhotoModeTimeLineBar_Container1.DrawEvents), []);
        state.allBar.Add(bar);
    }

    /// <summary>Splits the other bars into those left and right of the dragged one.</summary>
    public static void SnapForSwap(QRWElement sender, QRWElement flyingBar)
    {
        PhotoModeState state = PhotoModeState.Current;
        state.barBefore.Clear();
        state.barAfter.Clear();
        foreach (QRWElement bar in state.allBar)
        {
            if (bar.X < flyingBar.X) state.barBefore.Add(bar);
            else if (bar.X > flyingBar.X) state.barAfter.Add(bar);
        }
    }

    /// <summary>
    /// Swaps the dragged bar with the first neighbour whose centre it has passed: that bar moves into the slot the
    /// dragged one left, the dragged one's slot moves on by its width, and the two exchange colours, so the colours
    /// keep alternating by position. One swap per move at most.
    /// </summary>
    public static void CheckForSwap(QRWElement sender, QRWElement flyingBar, Vector2 position)
    {
        PhotoModeState state = PhotoModeState.Current;
        QRWElement? passed = state.barBefore.Find(bar => bar.X > flyingBar.X);
        if (passed is not null)
        {
            Swap(flyingBar, passed, passed.Width, -passed.Width);
            state.barBefore.Remove(passed);
            state.barAfter.Insert(0, passed);
            sender.CallFunction(nameof(ReassignSequenceOrder), [flyingBar]);
            return;
        }
        passed = state.barAfter.Find(bar => bar.X < flyingBar.X);
        if (passed is null) return;
        Swap(flyingBar, passed, -passed.Width, passed.Width);
        state.barAfter.Remove(passed);
        state.barBefore.Add(passed);
        sender.CallFunction(nameof(ReassignSequenceOrder), [flyingBar]);
    }

    /// <summary>Stores the bars' order, left to right, as the cinematic's takes, and saves it.</summary>
    public static void ReassignSequenceOrder(QRWElement sender, QRWElement flyingItem)
    {
        if (sender.DataContext is not Cinematic cinematic) return;
        PhotoModeState state = PhotoModeState.Current;
        cinematic.sequences.Clear();
        foreach (QRWElement bar in state.barBefore) AddTake(cinematic, bar);
        AddTake(cinematic, flyingItem);
        foreach (QRWElement bar in state.barAfter) AddTake(cinematic, bar);
        (GameInterface.Instance.photoRig as PhotoModeRig)?.SaveOnDisk();
    }

    private static void Swap(QRWElement flying, QRWElement passed, float passedShift, float originShift)
    {
        // The passed bar's shift is the flying bar's width: it fills exactly the slot the flying bar left.
        UIUtils.SetX(passed, passed.X + Math.Sign(passedShift) * flying.Width);
        flying.Set(OriginPosX, (flying.Get(OriginPosX) as float? ?? flying.X) + originShift);
        string? flyingColor = flying.Color, passedColor = passed.Color;
        UIUtils.SetColor(flying, passedColor);
        UIUtils.SetColor(passed, flyingColor);
    }

    private static void AddTake(Cinematic cinematic, QRWElement bar)
    {
        if (bar.DataContext is RecordingSequence take) cinematic.sequences.Add(take);
    }

    private static void ShowSeconds(QRWElement? label, float seconds) =>
        UIUtils.SetText(label, seconds.ToString("0.0", CultureInfo.InvariantCulture) + "s");
}
