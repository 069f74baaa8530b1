using Framework.Core;

namespace Zarn.Platform;

/// <summary>
/// The Facebook platform's library on the desktop, in the part the analytics facade uses: whether it is
/// initialised, and the purchases logged, which are recorded per world and sent nowhere.
/// </summary>
public sealed class DesktopFacebook
{
    private static readonly WorldLocal<DesktopFacebook> _instances = new(static () => new DesktopFacebook());

    private readonly List<(double Amount, string Currency)> _purchases = new();

    public static DesktopFacebook Current => _instances.Value;

    public bool IsInitialized { get; private set; }

    /// <summary>The purchases logged, oldest first.</summary>
    public IReadOnlyList<(double Amount, string Currency)> Purchases => _purchases;

    /// <summary>Initialises at once: there is nothing to load on the desktop.</summary>
    public void Init() => IsInitialized = true;

    public void LogPurchase(double amount, string currency) => _purchases.Add((amount, currency));
}
