/*
 * Binds one mission to its card and picks one of two looks from its progress. OnDataBind hands the
 * mission to both buttons, fills the texts, bar and reward, then calls ShowComplete or
 * ShowRunning. Each of these sets the visibility of both buttons, colours the bar through SetFill
 * and ends by updating the card. Child elements are looked up by name, and a missing one is passed
 * over.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A mission card: the mission's text, progress and rewards, with its action button while it runs and its collect
/// button once complete. Drawing it marks the mission as seen.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ObjectiveCard_Container1
{
    public const string ActionButton = "ActionButton";
    public const string CollectButton = "CollectButton";
    public const string ButtonLabel = "ButtonLabel";
    public const string MedalReward = "MedalReward";
    public const string ObjectiveLabel = "ObjectiveLabel";
    public const string ProgressBar = "ProgressBar";
    public const string ProgressLabel = "ProgressLabel";
    public const string RewardContainer = "RewardContainer";
    public const string White = "White";
    /// <summary>
    /// The collect button's click handler finishes the tutorial under this same key, which is what
    /// stops the arrow in ShowComplete from appearing again.
    /// </summary>
    public const string CollectTutorial = "objectiveCollectButton";
    public const float CollectMarkDelaySeconds = 0.2f;
    public const string CompleteFill = "11EE6F";
    public const string RunningFill = "FF8800";
    public const string CompleteReward = "429D68";
    public const string RunningBadge = "427F9D";
    public const float RewardPulseSeconds = 1f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null) return;
        // Anything else than a mission is a fault of the list: the handler fails and the toolkit logs it.
        var mission = (ObjectiveModel)data!;
        // A value of another type fails at the cast above and a null fails here, in both cases
        // before anything on the card has changed.
        mission.isNew = false;
        QRWElement? action = element.FindChild(ActionButton, true), collect = element.FindChild(CollectButton, true);
        // Both buttons get the mission whichever one is shown, because their click handlers read
        // it from their DataContext and do nothing without it.
        action?.BindData(mission);
        collect?.BindData(mission);
        float p = mission.GetPercentage();
        // A mission without a data record shows "+0".
        UIUtils.SetText(element.FindChild(MedalReward, true), "+{0}", mission.data?.medalsReward ?? 0);
        UIUtils.SetText(element.FindChild(ObjectiveLabel, true), (object)mission.GetObjectiveString());
        QRWElement? bar = element.FindChild(ProgressBar, true);
        UIUtils.SetText(bar?.FindChild(ProgressLabel, true), (object)mission.GetProgressString());
        if (bar != null) UIUtils.SetProgress(bar, p);
        QRWElement? reward = element.FindChild(RewardContainer, true);
        if (mission.data?.rewardData is { } rewardData && reward != null)
        {
            GameInterface.Instance.DisplayRewardOnContainer(rewardData, reward, window);
        }
        // Progress is a fraction with 1 as complete: 0.99 still gives the running look, 1 or more
        // the collect button.
        if (p >= 1f) ShowComplete(element, action, collect, bar, reward);
        else ShowRunning(element, mission, action, collect, bar);
    }

    private static void ShowComplete(QRWElement card, QRWElement? action, QRWElement? collect, QRWElement? bar,
        QRWElement? reward)
    {
        if (collect != null) collect.Visible = true;
        if (action != null) action.Visible = false;
        if (collect != null && !Game.TutorialManager.Instance.TutorialIsFinished(CollectTutorial))
        {
            GameInterface.Instance.DisplayArrowOnElement(collect, CollectMarkDelaySeconds, true);
        }
        SetFill(bar, CompleteFill);
        UIUtils.SetColor(reward, CompleteReward);
        GameInterface.Instance.PulseToColor(reward, RewardPulseSeconds, 88, 227, 146, 0f);
        card.Update();
    }

    private static void ShowRunning(QRWElement card, ObjectiveModel mission, QRWElement? action,
        QRWElement? collect, QRWElement? bar)
    {
        if (collect != null) collect.Visible = false;
        if (action != null) action.Visible = true;
        UIUtils.SetColor(card.FindChild(White, true), RunningBadge);
        // A null or empty caption leaves the button's label as it is.
        if (mission.data?.buttonText is { Length: > 0 } caption)
        {
            UIUtils.SetText(action?.FindChild(ButtonLabel, true), caption);
        }
        SetFill(bar, RunningFill);
        card.Update();
    }

    private static void SetFill(QRWElement? bar, string color)
    {
        // Only a QRWProgressBar has the fill colour, so null or another kind of element is
        // ignored.
        if (bar is not QRWProgressBar progress) return;
        progress.ProgressionColor = color;
        progress.Update();
    }
}
