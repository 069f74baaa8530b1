using Framework.QuorScript;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The kill-level button: the diamonds of the kill levels not yet claimed (one more than their count), green and
/// pulsing while one waits; a tap collects them, or otherwise says how to earn them.
/// </summary>
[QuorScriptClass]
public static class UI_Main_UnitInfos_Container1_Window_ZarnButton
{
    public const string EarnText = "Zarn enemies to earn diamonds!";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data) => RefreshData(sender);

    /// <summary>The reward of the kill levels waiting: their count plus one, in diamonds.</summary>
    public static RewardData GetReward(QRWElement? sender) => Reward(sender?.DataContext as UnitModel);

    public static RewardData Reward(UnitModel? model) =>
        new(CurrencyType.DIAMOND, (model?.expertiseLevel ?? 0) - (model?.expertiseRewardLevel ?? 0) + 1);

    public static void RefreshData(QRWElement? sender)
    {
        if (sender?.DataContext is not UnitModel model) return;
        if (model.expertiseRewardLevel < model.expertiseLevel)
        {
            UIUtils.SetSprite(sender, UI_Main_MainMenu_Container1.MainMenuAtlas, "GreenButton");
            UIUtils.SetColor(sender, "FFFFFF");
            GameInterface.Instance.AddParticles(sender, "88FF00", "flyUp", null, null, null);
            GameInterface.Instance.ScaleToAttract(sender);
        }
        else
        {
            UIUtils.SetSprite(sender, UI_Main_MainMenu_Container1.MainMenuAtlas, "textBubble");
            UIUtils.SetColor(sender, "ddeaf0");
            GameInterface.Instance.RemoveParticles(sender);
            GameInterface.Instance.StopScaleToAttract(sender);
        }
        if (UnitInfosParts.Root(sender)?.FindChild("RewardContainer", true) is { } container)
        {
            GameInterface.Instance.DisplayRewardOnContainer(Reward(model), container, sender.RootWindow as QRWContainer);
        }
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window)
    {
        if (sender?.DataContext is not UnitModel model) return;
        if (model.expertiseRewardLevel < model.expertiseLevel)
        {
            float flight = new RewardDataModel(Reward(model)).Collect(1f, sender, 0f);
            model.expertiseRewardLevel = model.expertiseLevel;
            ScriptUtils.CallDelayed(flight, sender, nameof(RefreshData), []);
            return;
        }
        GameInterface.Instance.DisplayQuickTextOnElement(sender, EarnText, 0f, 0f);
    }

    /// <summary>The kill level as the player counts it, from 1.</summary>
    public static string LevelText(UnitModel model) =>
        ScreenTexts.Format(ScreenTexts.ZarnLevel, model.expertiseLevel + 1);
}
