using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The offer sells the small diamond pack of the shop.</summary>
[QuorScriptClass]
public static class Data_SpecialOfferData_conversionOffer_starter_getPackToUseScript
{
    public static CurrencyPackData? runScript() =>
        ResourcesDataManager.Instance?.Get("Diamonds")?.packs?.ElementAtOrDefault(0);
}
