using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Battle.Combat;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// One unit's end-of-battle figures ("PlayerDebriefIcon"): bound to an <see cref="EndBattleStat"/> it fills its
/// texts; bound to a battle unit its intro counts the unit's score up. Other data keeps the layout's texts.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerDebriefIcon_Container1
{
    public const string Window = "PlayerDebriefIcon";
    public const string AnimateIntroCall = nameof(AnimateIntro);
    public const string IsMvpKey = "isMVP";

    public const string UnitPreview = "UnitPreview";
    public const string XPBar = "XPBar";
    public const string Level = "Level";
    public const string KillCount = "KillCount";
    public const string DeathCount = "DeathCount";
    public const string Damage = "DMG";
    public const string DamageBlocked = "DMGBlocked";
    public const string ScoreLabel = "ScoreLabel";
    public const string ScoreLabel1 = "ScoreLabel1";
    public const string MvpContainer = "MVPContainer";

    /// <summary>Score points counted per second by the intro.</summary>
    public const float ScorePerSecond = 200f;

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
    }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not EndBattleStat stat) return;
        UIUtils.FindChild(sender, UnitPreview)?.BindData(stat.cardID);
        UIUtils.SetText(UIUtils.FindChild(sender, Level), (object)(stat.level + 1));
        UIUtils.SetText(UIUtils.FindChild(sender, KillCount), (object)stat.numberOfKill);
        UIUtils.SetText(UIUtils.FindChild(sender, DeathCount), (object)stat.numberOfDeath);
        UIUtils.SetText(UIUtils.FindChild(sender, Damage), (object)stat.damageInflicted);
        UIUtils.SetText(UIUtils.FindChild(sender, DamageBlocked), (object)stat.damageBlocked);
        UIUtils.SetText(UIUtils.FindChild(sender, ScoreLabel), (object)stat.hiddenScore);
    }

    /// <summary>
    /// Fades and slides the icon up into place; a unit's score counts up at 200 points a second after 1 s, the
    /// bar fills, and the team's best unit gets its badge 4 s later.
    /// </summary>
    public static void AnimateIntro(QRWElement? sender)
    {
        if (sender == null) return;
        sender.Visible = true;
        UIAnimation.TweenAlpha(sender, 1f, 0.5f);
        UIUtils.SetY(sender, sender.Y - 100f);
        UIAnimation.TweenY(sender, 0f, 0.5f);
        if (sender.DataContext is Unit unit)
        {
            GameInterface.Instance.TweenLabelValue(UIUtils.FindChild(sender, ScoreLabel), 0f, unit.hiddenScore,
                unit.hiddenScore / ScorePerSecond, 0f, 1f);
        }
        GameInterface.Instance.AnimateBar(UIUtils.FindChild(sender, XPBar), 0f, 0.8f, 0.5f, 0.5f, 2);
        if (sender.Get(IsMvpKey) is true) ScriptUtils.CallDelayed(4f, sender, nameof(SetMVP), []);
    }

    public static void SetMVP(QRWElement? sender)
    {
        if (sender == null) return;
        UIUtils.CreateElement(UIUtils.FindChild(sender, MvpContainer), UI_Main_PlayerIsMVP_Image1.Window);
        if (UIUtils.FindChild(sender, ScoreLabel1) is { } label) UIUtils.SetTextColor(label, "FFFC8E");
    }
}
