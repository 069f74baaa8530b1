using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

// The card's kill coins and its trophy change.
public static partial class UI_Main_TeamScoreCard_ScoreCard
{
    public const string TrophiesContainer = "TrophiesContainer";
    public const string TrophiesGain = "trophiesGain";
    public const string Trophies = "trophies";
    public const string TrophiesBackground = "TrophiesBGContainer";

    /// <summary>
    /// One "ZarnCoin" per kill in rows of ten, each row centred on the container, the first one cell above its
    /// centre line and each further row one cell lower; coin i pops in after i × 0.1 s. Nothing below 1.
    /// </summary>
    public static void DisplayZarn(QRWElement? sender, int value)
    {
        if (sender == null || value < 1 || Child(sender, ZarnContainer) is not { } container) return;
        float cell = container.Width / CoinsPerRow;
        for (int i = 0; i < value; i++)
        {
            int row = i / CoinsPerRow;
            int rowLength = Math.Min(CoinsPerRow, value - row * CoinsPerRow);
            int k = i % CoinsPerRow + 1;
            if (UIUtils.CreateElement(container, UI_Widgets_ZarnCoin_Container1.Window, null, i) is not { } coin) continue;
            // The row counter starts at -1: the first row sits at +cell.
            UIUtils.SetPos(coin, cell * (k - 0.5f) - cell * rowLength / 2f, -(cell * (row - 1)));
            coin.CallFunction(UI_Widgets_ZarnCoin_Container1.AppearCall, [i * 0.1f]);
        }
    }

    public static void HideZarn(QRWElement? sender)
    {
        if (sender != null) UIUtils.ClearContainer(Child(sender, ZarnContainer));
    }

    /// <summary>"+g" for a gain, "0" or "-g" otherwise, shown in place of the points.</summary>
    public static void DisplayTrophiesGain(QRWElement? sender)
    {
        if (sender == null || Team(sender) is not { } team) return;
        int gain = team.trophiesGain;
        QRWElement? box = Child(sender, TrophiesContainer);
        UIUtils.SetText(box?.FindChild(TrophiesGain, true), (object)TrophyText(gain));
        if (box != null) box.Visible = true;
        if (Child(sender, Score) is { } score) UIAnimation.TweenAlpha(score, 1f, 0f, 0.3f);
        if (box != null) UIAnimation.TweenAlpha(box, 0f, 1f, 0.3f);
    }

    public static string TrophyText(int gain) =>
        gain >= 1 ? "+" + gain.ToString(CultureInfo.InvariantCulture) : gain.ToString(CultureInfo.InvariantCulture);

    /// <summary>Flies the trophy change into the trophy counter, which counts 0.5 s later.</summary>
    public static void AnimateTrophiesGain(QRWElement? sender)
    {
        if (sender == null || Team(sender) == null) return;
        if (Child(sender, TrophiesContainer) is { } box && Child(sender, Trophies) is { UIGameObject: { } target })
        {
            UIAnimation.TweenPosition(box, target.transform.position, 0.5f);
            UIAnimation.TweenScale(box, 1f, 0.8f, 0.5f);
            UIAnimation.TweenAlpha(box, 1f, 0f, 0.5f);
        }
        ScriptUtils.CallDelayed(0.5f, sender, nameof(IncrementTrophies), []);
    }

    /// <summary>
    /// The counter, hidden until the change lands in it (an empty box beside the trophies read as missing art),
    /// shows and counts by the change; its background pulses white for a gain, red otherwise.
    /// </summary>
    public static void IncrementTrophies(QRWElement? sender)
    {
        if (sender == null || Team(sender) is not { } team) return;
        int gain = team.trophiesGain;
        foreach (string counter in (string[])[TrophiesBackground, Trophies])
        {
            if (Child(sender, counter) is { } shown) shown.Visible = true;
        }
        GameInterface.Instance.TweenLabelValue(Child(sender, Trophies), team.userTrophies,
            team.userTrophies + gain, 1f, 0);
        int c = gain >= 1 ? 255 : 0;
        GameInterface.Instance.PulseToColor(Child(sender, TrophiesBackground), 0.1f, 255, c, c, 1f);
    }
}
