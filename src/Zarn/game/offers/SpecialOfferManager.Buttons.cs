using Framework.QuorWin;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Kruv;

// The offers' buttons on the menus, and what a chest can hold.
public sealed partial class SpecialOfferManager
{
    public const string DefaultButton = "SpecialOfferButtonDefault";
    public const string ChestContentElement = "LootContent";
    private const float ListButtonScale = 0.7f;

    /// <summary>Fills the container with the small button of the first offer, in priority order, whose record
    /// names one; no other offer gets a button.</summary>
    public void DisplaySpecialOfferButton(QRWElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        UIUtils.ClearContainer(element);
        SpecialOfferModel? first = GetPrioSortedList()
            .FirstOrDefault(static o => !string.IsNullOrEmpty(o.data!.smallButtonReference));
        if (first != null) UIUtils.CreateElement(element, first.data!.smallButtonReference!, first, -1);
    }

    /// <summary>One default button per offer in priority order, stacked from the scroll area's bottom at 0.7
    /// scale, then the area centred on them.</summary>
    public void DrawAllSpecialOfferButton(QRWScrollArea sender)
    {
        ArgumentNullException.ThrowIfNull(sender);
        List<SpecialOfferModel> offers = GetPrioSortedList();
        for (int i = 0; i < offers.Count; i++)
        {
            QRWElement? button = UIUtils.AppendNewElement(sender, DefaultButton, i, QRWAnchorPoint.Bottom, offers[i],
                true, 0f);
            if (button == null) continue;
            (button.XScale, button.YScale) = (ListButtonScale, ListButtonScale);
            button.Update();
        }

        sender.CenterOnContent();
    }

    /// <summary>
    /// The kinds of reward a chest can give, from its draws' prize pools: each loot's first reward whose currency
    /// was not seen before, one per line in the second area. The first area gets the same call with no rewards.
    /// </summary>
    public void DisplayListContent(QRWElement firstContent, QRWElement secondContent, ChestData chest)
    {
        ArgumentNullException.ThrowIfNull(chest);
        var kept = new List<object>();
        var seen = new HashSet<CurrencyType>();
        foreach (DrawFromPoolData draw in chest.draws ?? new List<DrawFromPoolData>())
        {
            PrizePoolData? pool = draw.lootPool?.RefID is { } id ? PrizePoolDataManager.Instance?.Get(id) : null;
            foreach (LootData loot in pool?.allLoots ?? new List<LootData>())
            {
                if (loot.rewards is [{ } reward, ..] && seen.Add(reward.Type)) kept.Add(reward);
            }
        }

        GameInterface.Instance.AddSmallIconFromList(kept, kept.Count, secondContent, 1, ChestContentElement, 10f,
            null, "None", 0, 0, 0, 50);
        GameInterface.Instance.AddSmallIconFromList(new List<object>(), 0, firstContent, 2, ChestContentElement, 10f,
            null, "None", 0, 0, 0, 100);
    }
}
