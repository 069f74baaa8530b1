using System.Text.Json.Serialization;
using Framework.QuorScript;
using Framework.Save;
using QuorData;

namespace Zarn.Game;

/// <summary>
/// One of the day's shop deals: the pack it gives or sells, and whether the player took it today. The shop cards'
/// scripts read the mark, register themselves and buy or collect; nothing else of a deal is theirs to reach.
/// </summary>
[ScriptVisible(MarkedMembersOnly = true)]
public sealed class DailyDealModel : SaveData
{
    /// <summary>For loading: the saved properties come next.</summary>
    public DailyDealModel()
    {
    }

    public DailyDealModel(CurrencyPackData pack) => this.pack = pack;

    public CurrencyPackData? pack
    {
        get => GetProperty<CurrencyPackData>(nameof(pack));
        set => SetProperty(nameof(pack), value);
    }

    public bool wasCollected
    {
        [ScriptMember]
        get => GetProperty<bool>(nameof(wasCollected));
        set => SetProperty(nameof(wasCollected), value);
    }

    /// <summary>The shop card showing this deal, while the shop shows it.</summary>
    [JsonIgnore]
    public IInterfaceElement? card { get; private set; }

    [ScriptMember]
    public void RegisterCard(IInterfaceElement sender) => card = sender;

    /// <summary>Binds the card to this deal again, unless it is gone.</summary>
    public void RefreshCard()
    {
        if (card is { IsDestroyed: false } live) live.BindData(this);
    }

    /// <summary>Buys a paid deal; only a payment that goes through marks it taken.</summary>
    [ScriptMember]
    public void TryToBuy(IInterfaceElement? sender)
    {
        if (Buy(sender))
        {
            wasCollected = true;
            sender?.CallFunction("AnimateTransfer");
        }
        RefreshCard();
    }

    /// <summary>Takes the free gift. It is marked taken only once its payment goes through, so a refused one
    /// (an input lock held) leaves the day's gift to take again.</summary>
    [ScriptMember]
    public void Collect(IInterfaceElement? sender)
    {
        if (Buy(sender))
        {
            wasCollected = true;
            if (card is { IsDestroyed: false } live) live.CallFunction("AnimateTransfer");
        }
        RefreshCard();
    }

    private bool Buy(IInterfaceElement? sender) => pack != null && new CurrencyPackDataModel(pack).TryToBuy(sender);
}
