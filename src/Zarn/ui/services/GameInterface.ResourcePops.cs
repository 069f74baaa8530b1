using QuorData;
using QuorWin;
using Vexel;

namespace Zarn.UI;

// Resource pops: tokens of a collected currency burst out of the rewarding element, spin, fan out and fly into
// the currency's bar icon, which swells as each lands; then the bar bounces once.
public sealed partial class GameInterface
{
    public const int TokenPoolCapacity = 50;

    public const int MaxPopTokens = 10;

    /// <summary>The asset path of the currency's flying token.</summary>
    public string GetPrefabNameForCurrency(CurrencyType currency) => _resourcePops.GetPrefabNameForCurrency(currency);

    /// <summary>The sound a landing token of the currency makes.</summary>
    public static string CollectSoundForCurrency(CurrencyType currency) =>
        ResourcePops.CollectSoundForCurrency(currency);

    /// <summary>
    /// Pops up to ten tokens of the currency from the element into its live bar's icon (the bar itself without
    /// one); nothing without a live bar. isPaid has no effect.
    /// </summary>
    public void PopResourcesOnElement(
        CurrencyType currency, int value, IInterfaceElement? requestingElement, bool isPaid) =>
        _resourcePops.PopResourcesOnElement(currency, value, requestingElement, isPaid);

    /// <summary>The pop with value clamped to 1..10 tokens; returns the sum of the tokens' sequence lengths.</summary>
    public float PopResourcesOnElementPercentage(
        string prefab, string soundToPlay, GameObject? targetObject, QRWElement? bar, int value,
        IInterfaceElement? requestingElement, string? optionalPatern) =>
        _resourcePops.PopResourcesOnElementPercentage(prefab, soundToPlay, targetObject, bar, value,
            requestingElement, optionalPatern);

    /// <summary>
    /// maxItem tokens of the asset burst from the element (fanned over 270 degrees, or placed by the pattern's
    /// children), then fly into the target one every 0.06 s, each swelling it and playing the sound as it lands;
    /// the bar bounces back to its "oldPosition". Returns the sum of the tokens' sequence lengths.
    /// </summary>
    public float PopResourcesOnElement(
        string prefab, string soundToPlay, GameObject? targetObject, QRWElement? bar, int maxItem,
        IInterfaceElement? requestingElement, string? optionalPatern) =>
        _resourcePops.PopResourcesOnElement(prefab, soundToPlay, targetObject, bar, maxItem, requestingElement,
            optionalPatern);

    /// <summary>Token index of count fans out at index / count × 270 degrees, 250 to 449 units on each axis.</summary>
    internal static Vector3 FanOffset(Vector3 start, int index, int count) =>
        ResourcePops.FanOffset(start, index, count);

}
