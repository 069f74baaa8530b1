using QuorData;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The picture colour of an odds or guaranteed-loot column: orange for rare, purple for epic, pink for legendary,
/// which also pulses to yellow and gives off pink particles; common cards keep the layout's colour.
/// </summary>
internal static class LootColumnLook
{
    public const string Sprite = "CardSprite";
    public const string RareColor = "FF8800";
    public const string EpicColor = "AB1FE0";
    public const string LegendaryColor = "FF00ED";
    private const float LegendaryPulseSeconds = 0.5f;

    public static void Paint(QRWElement column, Rarity rarity)
    {
        QRWElement? sprite = column.FindChild(Sprite, true);
        switch (rarity)
        {
            case Rarity.LEGENDARY: PaintLegendary(sprite); break;
            case Rarity.EPIC: UIUtils.SetColor(sprite, EpicColor); break;
            case Rarity.RARE: UIUtils.SetColor(sprite, RareColor); break;
        }
    }

    /// <summary>The card loot types look as their rarity does; every other type keeps the layout's colour.</summary>
    public static void Paint(QRWElement column, CurrencyType type)
    {
        switch (type)
        {
            case CurrencyType.CARD_LEGENDARY: Paint(column, Rarity.LEGENDARY); break;
            case CurrencyType.CARD_EPIC: Paint(column, Rarity.EPIC); break;
            case CurrencyType.CARD_RARE: Paint(column, Rarity.RARE); break;
        }
    }

    private static void PaintLegendary(QRWElement? sprite)
    {
        UIUtils.SetColor(sprite, LegendaryColor);
        GameInterface.Instance.PulseToColor(sprite, LegendaryPulseSeconds, 255, 255, 0, 0f);
        GameInterface.Instance.AddParticles(sprite, LegendaryColor, "flyUp", null, null, null);
    }

    /// <summary>The x of column k of n across a row of that width centred on 0: n equal columns.</summary>
    public static float ColumnX(int k, int n, float width) => ((k + 0.5f) * width / n) - (width / 2f);
}
