using Framework.Core;
using Framework.Data;
using Framework.Save;
using Kruv;
using QuorData;
using Zarn.Game;

namespace Zarn.Tests.game.offers;

/// <summary>
/// The progression world with a small offer record set (one of each category, a plain offer and a step offer),
/// the player record, the shop categories and an offer manager started as at a first start.
/// </summary>
internal sealed class OfferWorld : IDisposable
{
    public OfferWorld()
    {
        GameDataBroker.Instance.RegisterManager(Offers);
        GameDataBroker.Instance.RegisterManager(Shop);
        Offers.UpdateData(new List<SpecialOfferData>
        {
            Record("conversionOffer_starter", 60, prio: 1),
            Record("midRange_gems", 120, prio: 5),
            Record("highRange_bundle", 300, prio: 5),
            Record("weekend", 30, prio: 9),
            Record("steps", 600, prio: 2, type: SpecialOfferType.STEP_PURCHASE),
        });
        Progression.RegisterWindows("OfferWindow", SpecialOfferModel.PurchaseSuccessWindow, "MainMenu");
        GameLogicProvider.Instance.Install(User);
        Manager = new SpecialOfferManager();
        Manager.Initialize();
    }

    public ProgressionWorld Progression { get; } = new();
    public SpecialOfferDataManager Offers { get; } = new();
    public ResourcesDataManager Shop { get; } = new();
    public User User { get; } = new();
    public SpecialOfferManager Manager { get; }

    public List<string?> Active => Manager.allActiveOffer!.Select(o => o.offerRefID).ToList();

    public static SpecialOfferData Record(
        string id, float seconds, int prio = 0, int limit = 1, SpecialOfferType type = SpecialOfferType.BUNDLE_PACK) =>
        new()
        {
            ID = id, prio = prio, numberOfAuthorizedPurchase = limit, type = type, windowReference = "OfferWindow",
            duration = new TimeLength { unit = TimeUnit.SECONDS, length = seconds },
        };

    public SpecialOfferData Get(string id) => Offers.Get(id)!;

    /// <summary>Pushes the offer with no category and returns its model.</summary>
    public SpecialOfferModel Push(string id)
    {
        Manager.RegisterNewOffer(id, false, null);
        return Manager.allActiveOffer!.Last();
    }

    public void Run(double seconds) => Progression.Run(seconds);

    public void Dispose() => Progression.Dispose();
}
