using System.Globalization;
using Framework.QuorScript;
using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>One rarity's column of a chest's odds: the chance that a card of the chest has it.</summary>
[QuorScriptClass]
public static class UI_Resources_CardProbability_ThirdLoots1
{
    public const string Window = "CardProbability";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
    }

    public static void SetValue(QRWElement? element, Rarity rarity, float chance)
    {
        if (element == null) return;
        UIUtils.SetText(element.FindChild("CardValue", true), (object)ChanceText(chance));
        UIUtils.SetText(element.FindChild("typeLabel", true), rarity.ToString());
        LootColumnLook.Paint(element, rarity);
    }

    /// <summary>"&lt;1%" below one in a hundred, else the percentage with at most two decimals.</summary>
    public static string ChanceText(float chance) => chance < 0.01f
        ? "<1%"
        : string.Format(CultureInfo.InvariantCulture, "{0:#.##}%", chance * 100f);
}
