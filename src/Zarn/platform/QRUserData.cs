using System.Text.Json.Serialization;
using Framework.Core;
using Framework.Localization;
using Framework.Save;
using Zarn.Game;

namespace Zarn.Platform;

/// <summary>
/// The saved account record: launch counting, the installation's play id, the language key, the names and
/// auto-login flags the social interfaces fill in, the country the geolocation found, the trusted clock's offline
/// correction, the advertising id and the install attribution. It decides the player's display name. A saved game
/// logic of the storage "User"; main thread only.
/// </summary>
// Declared as the storage table gives it: a frequency of 0.01 without a kind truncates to a frame timer of 0,
// so a dirty record is written in every frame.
[Storage("User", "User.dat", Frequency = 0.01f, Contract = typeof(QRUserDataJson))]
public sealed partial class QRUserData : SaveObject, IGameLogic, IClockOffsetStore
{
    /// <summary>The provider's account record; none before the game logics are loaded.</summary>
    public static QRUserData? Instance => GameLogicProvider.Instance.GetLogic<QRUserData>();

    /// <summary>True on the first launch of the installation.</summary>
    [JsonIgnore]
    public bool IsFirstLaunch => LaunchCount == 1;

    /// <summary>The first word of the Facebook name and the initial of its second word ("Ann L."), if any.</summary>
    [JsonIgnore]
    public string FacebookShortName
    {
        get
        {
            if (string.IsNullOrEmpty(FacebookName)) return string.Empty;
            string[] parts = FacebookName.Split(' ');
            return parts.Length >= 2 && parts[1].Length > 0 ? parts[0] + " " + parts[1][0] + "." : parts[0];
        }
    }

    /// <summary>The country code the geolocation found; empty until known.</summary>
    [JsonIgnore]
    public string GeolocalizedCountry
    {
        get => geolocalizedCountry ?? string.Empty;
        set => geolocalizedCountry = value;
    }

    /// <summary>Counts the launch, gives a new record its play id and language, keeps the clock's correction.</summary>
    public override void Initialize()
    {
        base.Initialize();
        if (FromSave)
        {
            LaunchCount++;
        }
        else
        {
            LaunchCount = 1;
            FirstLauchTime = -1f;
            LastLauchTime = -1f;
            GooglePlayAutoLogin = true;
        }
        if (string.IsNullOrEmpty(PlayId)) PlayId = Guid.NewGuid().ToString("D");
        if (string.IsNullOrEmpty(Language))
        {
            Language = LocalizationManager.GetLanguageKey(LocalizationManager.GetSystemLanguage());
        }
        if (UnbiasedTime.Instance is { } clock)
        {
            clock.AccountRecord = this;
            clock.UpdateLocalOffsetFix();
        }
    }

    public void OnDataUpdated()
    {
    }

    /// <summary>Stores the language's key, which also switches the texts to it.</summary>
    public void SetLanguage(Framework.Localization.Language lang) =>
        Language = LocalizationManager.GetLanguageKey(lang);

    /// <summary>The texts' current language, whatever key is stored.</summary>
    public Framework.Localization.Language GetLanguage() => LocalizationManager.Instance.CurrentLanguage;

    /// <summary>The custom name, else the short Facebook, Game Center or Google Play name, else empty.</summary>
    public string GetPlayerName() => FirstSet(CustomName, FacebookShortName, GameCenterName, GooglePlayName);

    private static string FirstSet(params string?[] names)
    {
        foreach (string? name in names)
        {
            if (!string.IsNullOrEmpty(name)) return name;
        }
        return string.Empty;
    }
}
