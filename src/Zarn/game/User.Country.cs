using Framework.Core;
using Framework.Localization;
using Zarn.Platform;

namespace Zarn.Game;

// The player's country and its spending tier.
public sealed partial class User
{
    private const string FallbackCountry = "us";

    /// <summary>The stored tier, else the geolocated country's, stored once known; <see
    /// cref="CountryTier.UNKNOWN"/> (not stored, so asked again) while the country is unknown or in no
    /// list.</summary>
    public CountryTier GetCountryTier()
    {
        if (countryTier != CountryTier.UNKNOWN) return countryTier;
        CountryTier tier = CountryTiers.Of(QRUserData.Instance?.GeolocalizedCountry);
        if (tier != CountryTier.UNKNOWN) countryTier = tier;
        return tier;
    }

    /// <summary>The chosen flag, else the device language's country (stored as the flag), else "us".</summary>
    public string GetCountryIsoCode()
    {
        if (customFlag != null) return customFlag;
        try
        {
            Vexel.SystemLanguage language = Vexel.Engine.Current?.Application.systemLanguage
                ?? Vexel.SystemLanguage.English;
            customFlag = LanguageUtils.ToCountryIsoCode2Letters(language).ToLowerInvariant();
            return customFlag;
        }
        catch (ArgumentOutOfRangeException ex)
        {
            Log.Exception(ex);
            return FallbackCountry;
        }
    }
}
