using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// How the shop and the missing-resources pop-up lay out a row of cards: one card per item, ids suffixed 1, 2, …,
/// side by side with equal gaps before, between and after them, x measured from the container's centre.
/// </summary>
public static class ShopRows
{
    public const string SetThemeFunction = "SetTheme";

    /// <summary>The x of card i (from 1) of n cards w wide in a container W wide.</summary>
    public static float SpreadX(int i, int n, float cardWidth, float containerWidth)
    {
        float gap = (containerWidth - cardWidth * n) / (n + 1);
        return i * gap + (i - 0.5f) * cardWidth - containerWidth / 2f;
    }

    /// <summary>Creates one card of the window per pack, bound to a new model of it, and themes each.</summary>
    public static void DisplayCard(
        QRWElement? container,
        IReadOnlyList<CurrencyPackData> packs,
        string cardWindow,
        Func<CurrencyPackData, string> themeOf)
    {
        if (container == null) return;
        for (int i = 1; i <= packs.Count; i++)
        {
            var model = new CurrencyPackDataModel(packs[i - 1]);
            if (UIUtils.CreateElement(container, cardWindow, model, i) is not { } card) continue;
            Place(card, i, packs.Count, container.Width);
            card.CallFunction(SetThemeFunction, [themeOf(packs[i - 1])]);
        }
    }

    public static void Place(QRWElement card, int i, int n, float containerWidth)
    {
        UIUtils.SetX(card, SpreadX(i, n, card.Width, containerWidth));
        card.Update();
    }
}
