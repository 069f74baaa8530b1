/*
 * Draws the whole bar in one pass when a challenge is bound, then leaves only the time label to be
 * updated, by the challenge's expiration timer. Each part is skipped on its own when its element
 * or data is missing, so a partial layout still shows the rest.
 */
using System.Globalization;
using Framework.Localization;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The running trophy rush above the chat: its name, the trophies towards its target, the time left.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChallengeBarTrophyRush_Container1
{
    public const string Name = "Name";
    public const string ProgressBar = "ProgressBar";
    public const string Progress = "Progress";
    public const string TimeLeft = "TimeLeft";
    public const string ShortTag = "short";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ClubChallengeModel challenge) return;
        if (challenge.data?.name is { } name)
        {
            UIUtils.SetTextSimple(sender.FindChild(Name, true), LocalizationManager.Instance.Get(name));
        }
        int target = challenge.targetValue;
        if (sender.FindChild(ProgressBar, true) is { } bar)
        {
            // The cast keeps the fraction: 30 of 120 gives 0.25, where whole-number division would
            // give 0. Progress past the target, such as 150 of 120, is capped at 1, and a target
            // of 0 gives an empty bar instead of a division by zero.
            UIUtils.SetProgress(bar, target > 0 ? Math.Min(1f, (float)challenge.currentProgress / target) : 0f);
        }
        // The text is not capped, so it can read 150/120 beside a full bar.
        UIUtils.SetTextSimple(sender.FindChild(Progress, true),
            string.Format(CultureInfo.CurrentCulture, "{0}/{1}", challenge.currentProgress, target));
        if (sender.FindChild(TimeLeft, true) is { } label && challenge.timerExpiration is { } timer)
        {
            label.Tag = ShortTag;
            timer.RegisterTimerLabel(new TimerLabelElement(label));
        }
    }
}
