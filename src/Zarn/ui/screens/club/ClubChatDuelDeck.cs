using QuorData;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A duel result's deck: one small card per slot of five equal slots across the preview.</summary>
public static class ClubChatDuelDeck
{
    public const string CardWindow = "MiniUnitPreview";
    public const string Level = "Level";
    public const int Slots = 5;

    public static void Bind(QRWElement? sender, object? data)
    {
        if (sender == null) return;
        UIUtils.ClearContainer(sender);
        if (data is not IEnumerable<CardData> cards) return;
        int i = 0;
        foreach (CardData card in cards)
        {
            if (UIUtils.CreateElement(sender, CardWindow, card, i) is { } preview)
            {
                if (preview.FindChild(Level, true) is { } level) level.Visible = false;
                UIUtils.SetX(preview, SlotX(i, sender.Width));
            }
            i++;
        }
    }

    /// <summary>The centre of slot <paramref name="index"/> (from 0) of five across a width, from its middle.
    /// The slots stay where they are whatever the number of cards.</summary>
    public static float SlotX(int index, float width) => (index + 0.5f) * (width / Slots) - width * 0.5f;
}
