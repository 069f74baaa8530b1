using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;
using TimeLine = Zarn.Screens.UI_Main_PhotoMode_CinematicMode_PlayerContainer_TimeLine;

namespace Zarn.Screens;

/// <summary>
/// One take's bar on the timeline, with a marker per event. Tapped, it plays its take; dragged sideways it
/// reorders the takes; released at least its own height away from its slot, it deletes its take.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeTimeLineBar_Container1
{
    public const string MarkerWindow = "PhotoModeTimeLineBarEvent";
    /// <summary>How far (layout units) a subtitle or title marker sits above the bar's bottom edge, beyond a
    /// quarter of its own height.</summary>
    public const float TextMarkerLift = 15f;

    public static void OnDataBind(QRWElement sender, QRWElement? window, object? data)
    {
        if (data is RecordingSequence take) take.RegisterBar(sender);
    }

    public static void OnClick(QRWElement sender, QRWElement? window) => (sender.DataContext as RecordingSequence)?.Play();

    public static void OnDragStart(QRWElement sender, Vector2 position, object? target)
    {
        sender.Set(TimeLine.OriginPosX, sender.X);
        sender.Set(TimeLine.OriginPosY, sender.Y);
        sender.Parent?.CallFunction(nameof(TimeLine.SnapForSwap), [sender]);
    }

    /// <summary>The bar follows the finger over the timeline, half seen while far enough off it to be deleted.
    /// </summary>
    public static void OnDragMove(QRWElement sender, Vector2 position, Vector2 delta)
    {
        if (sender.Parent is not { } timeline) return;
        Vector2 p = UIUtils.ConvertScreenToUI(position);
        // The finger's place in the timeline's own frame: the timeline's centre in the window's frame taken off.
        Vector2 centre = timeline.GetLayoutRect().center;
        UIUtils.SetPos(sender, p.x - centre.x, p.y - centre.y);
        UIUtils.SetOpacity(sender, Math.Abs(sender.Y - OriginY(sender)) > sender.Height ? 0.5f : 1f);
        timeline.CallFunction(nameof(TimeLine.CheckForSwap), [sender, p]);
    }

    /// <summary>Back into its slot when released near it; otherwise the take goes, with a burst of light.</summary>
    public static void OnDragEnd(QRWElement sender, Vector2 position, object? target)
    {
        // Exactly the bar's height away deletes, although the bar was shown opaque there.
        if (Math.Abs(sender.Y - OriginY(sender)) < sender.Height)
        {
            UIUtils.SetPos(sender, sender.Get(TimeLine.OriginPosX) as float? ?? sender.X, OriginY(sender));
            UIUtils.SetOpacity(sender, 1f);
            return;
        }
        GameInterface.Instance.LightWallExplodeOn(sender, 0f, "FF0000", "492807");
        if (sender.DataContext is RecordingSequence take && GameInterface.Instance.photoRig is PhotoModeRig rig)
            rig.RemoveSequence(take);
    }

    /// <summary>A grey marker for each subtitle and title, low on the bar, and a blue one on its centre line for a
    /// frame with effects, each at its frame's time along the bar.</summary>
    public static void DrawEvents(QRWElement sender)
    {
        UIUtils.ClearContainer(sender);
        if (sender.DataContext is not RecordingSequence take) return;
        float d = take.GetDuration(), w = sender.Width, h = sender.Height;
        for (int i = 0; i < take.frames.Count; i++)
        {
            RecordedFrame frame = take.frames[i];
            float x = d > 0f ? frame.timeSinceStart / d * w - w / 2f : -w / 2f;
            if (frame.e is { } events)
            {
                if (events.ContainsKey("st")) Marker(sender, frame, i, "subtitle", x, null, h);
                if (events.ContainsKey("ti")) Marker(sender, frame, i, "subtitle", x, null, h);
            }
            if (frame.fx is { Count: > 0 }) Marker(sender, frame, i, "fx", x, 0f, h);
        }
    }

    public static void RefreshData(QRWElement sender) => DrawEvents(sender);

    public static void HighlightFrameEvent(QRWElement sender, RecordedFrame frame)
    {
    }

    private static void Marker(QRWElement bar, RecordedFrame frame, int index, string theme, float x, float? y,
        float barHeight)
    {
        if (UIUtils.CreateElement(bar, MarkerWindow, frame, index) is not { } marker) return;
        marker.CallFunction(nameof(UI_Main_PhotoModeTimeLineBarEvent_PhotoModeTimeLineEvent.SetTheme), [theme]);
        UIUtils.SetPos(marker, x, y ?? marker.Height * 0.25f - barHeight / 2f + TextMarkerLift);
    }

    private static float OriginY(QRWElement bar) => bar.Get(TimeLine.OriginPosY) as float? ?? bar.Y;
}
