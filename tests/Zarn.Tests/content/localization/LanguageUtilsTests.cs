/*
 * Checks the static lookups of LanguageUtils: device language to culture code, the language and
 * country lists, the languages that belong to a country, and display names. The tests share no
 * state, and each compares results with fixed values. The native names and local lists depend on
 * the culture data of the platform that runs them.
 */
using Framework.Localization;
using Vexel;

namespace Zarn.Tests.content.localization;

public sealed class LanguageUtilsTests
{
    /// <summary>
    /// The two-letter codes are the halves of the culture code. Basque goes to Spanish of Spain,
    /// while Traditional Chinese and Unknown go to en-US.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseTraditional, "en-US", "en", "US")]
    [InlineData(SystemLanguage.Portuguese, "pt-PT", "pt", "PT")]
    [InlineData(SystemLanguage.English, "en-US", "en", "US")]
    [InlineData(SystemLanguage.Basque, "es-ES", "es", "ES")]
    [InlineData(SystemLanguage.Unknown, "en-US", "en", "US")]
    public void DeviceLanguagesMapToCultureCodes(SystemLanguage language, string culture, string lang, string country)
    {
        Assert.Equal(culture, LanguageUtils.ToCultureCode(language));
        Assert.Equal(lang, LanguageUtils.ToLanguageIsoCode2Letters(language));
        Assert.Equal(country, LanguageUtils.ToCountryIsoCode2Letters(language));
        Assert.Equal(culture, LanguageUtils.ToCultureInfo(language).Name);
    }

    [Fact]
    public void TheEngineListsKeepTheTablesOrderAndDuplicates()
    {
        var languages = LanguageUtils.GetVexelLanguages();
        var countries = LanguageUtils.GetVexelCountries();

        Assert.Equal(41, languages.Length);
        Assert.Equal(2, languages.Count(l => l == "es"));
        Assert.Equal(2, languages.Count(l => l == "en"));
        // The arrays are read in parallel, one index giving a language and its country. Removing
        // the repeated "es" or "en" would shift the pairs after it.
        Assert.Equal(("af", "ZA"), (languages[0], countries[0]));
        Assert.Equal(("en", "US"), (languages[^1], countries[^1]));
    }

    [Fact]
    public void TheCodeListsAreCompleteAndSorted()
    {
        var languages = LanguageUtils.GetAllLanguages();
        var countries = LanguageUtils.GetAllCountries();

        Assert.Equal(184, languages.Length);
        Assert.Equal(249, countries.Length);
        // Comparing a list with its own ordinal sort proves that it is already in order.
        Assert.Equal(languages.Order(StringComparer.Ordinal), languages);
        Assert.Equal(countries.Order(StringComparer.Ordinal), countries);
        Assert.Equal(249, countries.Distinct().Count());
        Assert.Contains("FR", countries);
        Assert.Contains("zu", languages);
    }

    /// <summary>
    /// Lower-case "us" is accepted, and the unknown country ZZ falls back to English.
    /// </summary>
    [Theory]
    [InlineData("US", "en")]
    [InlineData("ES", "es")]
    [InlineData("FR", "fr")]
    [InlineData("us", "en")]
    [InlineData("MX", "es")]
    [InlineData("ZZ", "en")]
    public void TheBestLanguageOfACountryComesFromTheTableFirst(string country, string expected) =>
        Assert.Equal(expected, LanguageUtils.GetBestMatchingLanguageFromCountry(country));

    [Fact]
    public void ACountrysLanguagesStartWithTheTablesWithoutDuplicates()
    {
        var spanish = LanguageUtils.GetAssociatedLanguagesFromCountry("ES");

        Assert.Equal(new[] { "es", "ca" }, spanish.Take(2));
        // Equality with its own distinct sequence means that no language repeats.
        Assert.Equal(spanish.Distinct(), spanish);
        // An unknown country has no associated languages, although the best match for it is still
        // "en".
        Assert.Empty(LanguageUtils.GetAssociatedLanguagesFromCountry("ZZ"));
    }

    /// <summary>
    /// An English culture name has the form "French (France)". This test expects the part before
    /// the bracket and the country test the part inside it; an unknown code gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("fr", "French")]
    [InlineData("de", "German")]
    [InlineData("qq", "")]
    public void LanguageNamesDropTheCountryPart(string iso, string expected) =>
        Assert.Equal(expected, LanguageUtils.GetEnglishLanguageName(iso));

    [Theory]
    [InlineData("FR", "France")]
    [InlineData("DE", "Germany")]
    [InlineData("ZZ", "")]
    public void CountryNamesAreTheBracketedPart(string iso, string expected) =>
        Assert.Equal(expected, LanguageUtils.GetEnglishCountryName(iso));

    [Fact]
    public void NativeNamesComeFromThePlatformsCultures()
    {
        Assert.Equal("français", LanguageUtils.GetNativeLanguageName("fr"));
        Assert.Equal("Deutschland", LanguageUtils.GetNativeCountryName("DE"));
        Assert.Contains("fr", LanguageUtils.GetLocalLanguages());
        Assert.Contains("FR", LanguageUtils.GetLocalCountries());
    }
}
