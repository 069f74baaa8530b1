using System.Globalization;
using Framework.Core;
using QuorData;

namespace Zarn.Platform;

/// <summary>
/// Least form of the platform's store, the one way a price in real money is paid: one per world, answering each
/// purchase at once. It answers as a store that is not available, so nothing sold for real money is ever given,
/// unless a test world or a world with cheats has set it to approve. An approval is not a verified purchase: it
/// never feeds the spending history, which only a store's checked receipt may do. Main thread only.
/// </summary>
public sealed class StoreManager
{
    public const string NoStoreLine = "No store is available: the purchase of {0} is refused";

    private static readonly WorldLocal<StoreManager> _instances = new(static () => new StoreManager());

    private StoreManager()
    {
    }

    /// <summary>The current world's store.</summary>
    public static StoreManager Instance => _instances.Value;

    /// <summary>
    /// Whether this world may have purchases approved: the composition root wires the world's debug-cheats flag
    /// here. None until wired, so a world built without it never approves.
    /// </summary>
    public Func<bool> MayApprove { get; set; } = static () => false;

    /// <summary>Whether purchases are approved; false until <see cref="SetApproval"/> says otherwise.</summary>
    public bool ApprovesPurchases { get; private set; }

    /// <summary>
    /// Has the store approve (or refuse) the purchases from now on. Only a world whose debug cheats may act (a
    /// build with cheats, or a test world that allows them) may turn approval on; no setting reaches this.
    /// </summary>
    /// <exception cref="InvalidOperationException">Approval asked for in a world without cheats.</exception>
    public void SetApproval(bool approve)
    {
        if (approve && !MayApprove())
        {
            throw new InvalidOperationException("Only a world with cheats may approve store purchases");
        }
        ApprovesPurchases = approve;
    }

    /// <summary>
    /// The price as the store shows it. A store gives its own localized text; this one knows no store's prices and
    /// reads the value as US cents ("$4.99" for 499).
    /// </summary>
    public string GetPriceText(CostData cost) =>
        string.Format(CultureInfo.InvariantCulture, "${0:0.00}", cost.value / 100m);

    /// <summary>
    /// Buys the price's product; <paramref name="onComplete"/> hears the answer before this returns. True when the
    /// purchase was approved.
    /// </summary>
    public bool Purchase(CostData cost, Action<bool> onComplete)
    {
        // Read again at each purchase: a world that lost its cheats since approving never approves.
        bool approved = ApprovesPurchases && MayApprove();
        if (!approved) Log.Warning(string.Format(NoStoreLine, cost.bundleID ?? cost.trackingEventID ?? "a pack"));
        onComplete(approved);
        return approved;
    }
}
