using Framework.Core;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

// The rarity look and the glare.
public static partial class UI_Main_UnitPreview_UnitBorder
{
    private sealed record RarityLook(float GlowOpacity, string Glow, string Frame, string Level, string Mode);

    private static readonly Dictionary<Rarity, RarityLook> Looks = new()
    {
        [Rarity.COMMON] = new(0f, "B6B6B6", "36405C", "FFFFFF", "B6B6B6"),
        [Rarity.RARE] = new(1f, "FF8000", "6F3900", "FF8E00", "FF9900"),
        [Rarity.EPIC] = new(1f, "AB1FE0", "581890", "F100FF", "EF97F4"),
        [Rarity.LEGENDARY] = new(1f, "FF00ED", "581890", "FF00ED", "FF00ED"),
    };

    private const float RainbowSeconds = 0.5f;

    /// <summary>Applies the stored unit's rarity look; a ready card's level turns yellow on green.</summary>
    public static void CustomizeCard(QRWElement sender)
    {
        if (sender.Get(UnitKey) is not string id || UnitDataManager.Instance?.Get(id) is not { } unit) return;
        if (!Looks.TryGetValue(unit.rarityType, out RarityLook? look)) return;
        GameInterface ui = GameInterface.Instance;
        QRWElement? glow = UIUtils.FindChild(sender, "OuterGlow");
        QRWElement? level = UIUtils.FindChild(sender, "Level");
        // A legendary card's rainbow keeps running through a rebind to a legendary unit rather than restarting.
        bool rainbowRuns = unit.rarityType == Rarity.LEGENDARY && glow != null
            && Vexel.Tweening.Tweens.IsTweening(ui.GetPulseToColorAnimId(glow));
        if (!rainbowRuns) ui.StopPulseToColor(glow);
        if (glow != null && !rainbowRuns)
        {
            // The colour first: setting it makes the glow opaque again.
            UIUtils.SetColor(glow, look.Glow);
            UIUtils.SetOpacity(glow, look.GlowOpacity);
        }
        UIUtils.SetColor(UIUtils.FindChild(sender, "UnitBorder2"), look.Frame);
        if (level != null) UIUtils.SetTextColor(level, look.Level);
        if (UIUtils.FindChild(sender, "AIType") is { } mode) UIUtils.SetTextColor(mode, look.Mode);
        if (unit.rarityType == Rarity.EPIC) ui.RemoveParticles(sender);
        if (unit.rarityType == Rarity.LEGENDARY && !rainbowRuns) ui.RainbowColor(glow, RainbowSeconds, 0f);
        bool ready = sender.Get(UnitModelKey) is UnitModel model && model.IsReadyToUpgrade();
        UIUtils.SetStrokeColor(level, ready ? "007422" : "1F2534");
        if (ready && level != null) UIUtils.SetTextColor(level, "E6FF00");
    }

    /// <summary>A glare over the card for rare and epic units; none for the others.</summary>
    public static void ShowRarityGlare(QRWElement sender)
    {
        string? id = sender.DataContext switch
        {
            UnitModel model => model.refID,
            string unitId => unitId,
            _ => null,
        };
        if (id == null || UnitDataManager.Instance?.Get(id) is not { } unit) return;
        (float scale, string color) = unit.rarityType switch
        {
            Rarity.RARE => (1.5f, "FF8800"),
            Rarity.EPIC => (3f, "FB0BD0"),
            _ => (0f, string.Empty),
        };
        if (scale == 0f) return;
        GameInterface.Instance.ShowGlare(sender, 0f, sender.Width / 2f, sender.Height / 2f, scale, color);
    }
}
