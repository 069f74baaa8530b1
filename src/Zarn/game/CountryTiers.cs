/*
 * Sorts country codes into spending tiers by searching three fixed lists, top first, then medium,
 * then low. The first list holding the code decides, so a code added to two lists would take the
 * higher tier.
 */
namespace Zarn.Game;

/// <summary>The spending tier of each country code, by the three lists in their order.</summary>
public static class CountryTiers
{
    /// <summary>
    /// Entries must be upper case, since Of upper-cases its input and compares exactly.
    /// </summary>
    private static readonly string[] Top =
    [
        "LI", "GG", "BM", "CH", "IM", "LU", "NO", "MT", "AF", "AT", "AU", "FR", "GB", "SE", "US", "BN", "NZ", "DE",
        "GL", "KY", "CA", "IT", "DK", "SG", "HK", "QA", "KP", "DM", "BE", "NL", "SK", "JP", "RE", "GA", "GD", "EE",
        "TT", "IS", "GF", "VI", "TW", "SN", "MO", "LB", "KN", "AE", "CY", "IL", "MQ", "GP", "SI", "KW", "IE", "AL",
        "HU", "ES", "FI",
    ];

    private static readonly string[] Medium =
    [
        "UY", "GT", "BZ", "PR", "BH", "ZA", "CR", "CZ", "HR", "PT", "AR", "LV", "CL", "TR", "BS", "MK", "TH", "PL",
        "MY", "PE", "RO", "MX", "ID", "GR", "PH", "NC", "BB", "BG", "PA", "BR", "CO", "CN", "RS", "MU", "RU", "GU",
        "JO", "LK", "LT", "EC", "SA", "SV", "LY",
    ];

    private static readonly string[] Low =
    [
        "KH", "UA", "PY", "PK", "EG", "AZ", "BO", "IQ", "VN", "HN", "MA", "AM", "BY", "JM", "IN", "NG", "BA", "DO",
        "DZ", "KZ", "FO", "GH", "ET", "OM", "KE", "AW", "MP", "MZ", "VE", "MV", "ME", "GE", "NP", "MD", "BD", "LA",
        "IR", "TN", "NE", "TC", "SC", "JE", "LR", "GI", "FJ", "TO", "BW", "LC", "ZM", "TZ", "NI", "NA", "SM", "AD",
        "UZ", "KG", "MN", "PF", "AS", "MG",
    ];

    /// <summary>The tier of a country code in any case; <see cref="User.CountryTier.UNKNOWN"/> for a code no
    /// list holds.</summary>
    public static User.CountryTier Of(string? code)
    {
        // Null must leave here, as the upper-casing below would throw on it.
        if (string.IsNullOrEmpty(code)) return User.CountryTier.UNKNOWN;
        // Invariant casing keeps the result independent of the device's culture: under Turkish
        // rules "li" would not become "LI" and would miss its entry.
        string upper = code.ToUpperInvariant();
        if (Array.IndexOf(Top, upper) >= 0) return User.CountryTier.TOP_TIER;
        if (Array.IndexOf(Medium, upper) >= 0) return User.CountryTier.MEDIUM_TIER;
        // "ua" becomes "UA", misses the first two lists and is found here at index 1, giving
        // LOW_TIER; "XX" gives -1 and so UNKNOWN.
        return Array.IndexOf(Low, upper) >= 0 ? User.CountryTier.LOW_TIER : User.CountryTier.UNKNOWN;
    }
}
