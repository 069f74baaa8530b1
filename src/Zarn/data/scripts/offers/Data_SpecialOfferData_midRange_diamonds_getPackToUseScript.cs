using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The offer sells the medium diamond pack of the shop.</summary>
[QuorScriptClass]
public static class Data_SpecialOfferData_midRange_diamonds_getPackToUseScript
{
    public static CurrencyPackData? runScript() =>
        ResourcesDataManager.Instance?.Get("Diamonds")?.packs?.ElementAtOrDefault(1);
}
