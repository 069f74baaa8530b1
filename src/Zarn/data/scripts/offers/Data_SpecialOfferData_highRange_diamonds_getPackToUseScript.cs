using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The offer sells the large diamond pack of the shop.</summary>
[QuorScriptClass]
public static class Data_SpecialOfferData_highRange_diamonds_getPackToUseScript
{
    public static CurrencyPackData? runScript() =>
        ResourcesDataManager.Instance?.Get("Diamonds")?.packs?.ElementAtOrDefault(2);
}
