using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Zarn.Battle.Presentation.Photo;

namespace Zarn.Screens;

/// <summary>The photo-mode timeline: one bar per take, as wide as its share of the cinematic's length.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode_PlayerContainer_TimeLine
{
    public const string BarName = "TimeLineBar";

    /// <summary>Rebuilds the bars for the cinematic's takes, each bound to its take and drawn.</summary>
    public static void SetCinematic(QRWElement? element, Cinematic? cinematic)
    {
        if (element is not QRWContainer timeline || cinematic is null) return;
        for (int i = timeline.ChildrenCount - 1; i >= 0; i--)
        {
            if (timeline.FindChild(i) is { Id: BarName } old) timeline.RemoveChild(old);
        }
        float total = cinematic.GetTotalLengthInMs();
        float left = -timeline.Width / 2f;
        foreach (RecordingSequence take in cinematic.sequences)
        {
            float width = total > 0f ? take.GetDuration() / total * timeline.Width : 0f;
            QRWElement bar = QRWFactory.Create(new QRWContainerModel
            {
                Id = BarName, Width = width, Height = timeline.Height,
                Script = "@" + nameof(UI_Main_PhotoModeTimeLineBar_Container1),
            });
            timeline.AddChild(bar);
            bar.X = left + width / 2f;
            left += width;
            bar.Set("take", take);
            take.RegisterBar(bar);
            take.RefreshTimelineBar();
        }
    }
}
