using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Screens;

/// <summary>One take's bar on the photo-mode timeline, with a mark at each frame carrying events, effects or
/// character moves.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeTimeLineBar_Container1
{
    public const string MarkName = "Mark";

    /// <summary>Redraws the event marks of the bar's take.</summary>
    public static void RefreshData(QRWElement? element)
    {
        if (element is not QRWContainer bar || bar.Get("take") is not RecordingSequence take) return;
        for (int i = bar.ChildrenCount - 1; i >= 0; i--)
        {
            if (bar.FindChild(i) is { Id: MarkName } old) bar.RemoveChild(old);
        }
        float duration = take.GetDuration();
        foreach (RecordedFrame frame in take.frames)
        {
            if (frame.e is null && frame.fx is null && frame.an is null) continue;
            QRWElement mark = QRWFactory.Create(new QRWSpriteModel { Id = MarkName, Width = 4f, Height = bar.Height });
            bar.AddChild(mark);
            mark.X = duration > 0f ? (frame.timeSinceStart / duration - 0.5f) * bar.Width : 0f;
        }
    }
}
