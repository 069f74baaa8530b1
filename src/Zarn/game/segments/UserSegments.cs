/*
 * Answers which group a player belongs to and keeps the answers on the User it was built with. The
 * A/B methods pick a group, read that group's value from the test data and record it as text under
 * the test's ID. Country code and tier are worked out on first need and then read back from the
 * user.
 */
using System.Globalization;
using Framework.Core;
using Framework.Localization;
using QuorData;
using Zarn.Platform;

namespace Zarn.Game;

/// <summary>
/// What sorts the player into groups: the A/B values handed out (each recorded, the last per test), the
/// country and its spending tier.
/// </summary>
internal sealed class UserSegments
{
    private const string FallbackCountry = "us";

    private readonly User _user;

    public UserSegments(User user) => _user = user;

    public float StartABTestingValue(ABTestingData? data, int optionalRandomGroup)
    {
        if (data == null) return 0f;
        float value = data.GetValue(GroupFor(optionalRandomGroup));
        // The invariant culture keeps the recorded text the same on every device: 0.5 is stored as
        // "0.5", not "0,5".
        RegisterNewABTesting(data.ID, value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    public string StartABTestingString(ABTestingData? data, int optionalRandomGroup)
    {
        if (data == null) return string.Empty;
        string text = data.GetString(GroupFor(optionalRandomGroup)) ?? string.Empty;
        RegisterNewABTesting(data.ID, text);
        return text;
    }

    public void RegisterNewABTesting(string? value, string? value2)
    {
        if (value == null) return;
        _user.allABTesting ??= new ObservableDictionary<string, string>();
        string text = value2 ?? string.Empty;
        ObservableDictionary<string, string> tests = _user.allABTesting;
        // Writes only a new or changed value, so repeating a test with the same result leaves the
        // observable dictionary untouched.
        if (!tests.TryGetValue(value, out string? stored) || stored != text) tests[value] = text;
    }

    public User.CountryTier GetCountryTier()
    {
        if (_user.countryTier != User.CountryTier.UNKNOWN) return _user.countryTier;
        User.CountryTier tier = CountryTiers.Of(QRUserData.Instance?.GeolocalizedCountry);
        // An unknown tier is not kept, so a later call looks the country up again.
        if (tier != User.CountryTier.UNKNOWN) _user.countryTier = tier;
        return tier;
    }

    public string GetCountryIsoCode()
    {
        if (_user.customFlag is { } flag) return flag;
        try
        {
            Vexel.SystemLanguage language = Vexel.Engine.Current?.Application.systemLanguage
                ?? Vexel.SystemLanguage.English;
            string code = LanguageUtils.ToCountryIsoCode2Letters(language).ToLowerInvariant();
            _user.customFlag = code;
            return code;
        }
        catch (ArgumentOutOfRangeException ex)
        {
            Log.Exception(ex);
            // The fallback is returned without being stored in customFlag, so the next call tries
            // the language again.
            return FallbackCountry;
        }
    }

    /// <summary>
    /// Zero is a valid explicit group; only a negative number selects the player's own random
    /// group.
    /// </summary>
    private int GroupFor(int optionalRandomGroup) =>
        optionalRandomGroup >= 0 ? optionalRandomGroup : _user.randomGroup;
}
