using System.Globalization;

namespace Framework.Core;

/// <summary>
/// Fills the secret fields of the configuration from settings (environment variables by default), so
/// that no secret is built into the code or shipped in the content folder. Values are never logged.
/// </summary>
public static class SecretSettings
{
    public const string CrashReporterAppSecretKey = "ZARN_CRASH_REPORTER_APP_SECRET";
    public const string NativePluginClassKey = "ZARN_NATIVE_PLUGIN_CLASS";
    public const string PlayGamesFixtureKey = "ZARN_PLAY_GAMES_FIXTURE";
    public const string FacebookFixtureKey = "ZARN_FACEBOOK_FIXTURE";
    public const string FacebookStoryNamespaceKey = "ZARN_FACEBOOK_STORY_NAMESPACE";
    public const string AttributionFixtureKey = "ZARN_ATTRIBUTION_FIXTURE";
    public const string GeolocationUrlKey = "ZARN_GEOLOCATION_URL";
    public const string ProfanityFilterUrlKey = "ZARN_PROFANITY_FILTER_URL";
    public const string AttributionSecretKey = "ZARN_ATTRIBUTION_SECRET";
    public const string SavePassPhraseComplementsKey = "ZARN_SAVE_PASSPHRASE_COMPLEMENTS";
    public const string SaveSaltKey = "ZARN_SAVE_SALT";
    public const string CipherDefaultSaltKey = "ZARN_CIPHER_DEFAULT_SALT";
    public const string StorageEndpointKey = "ZARN_STORAGE_ENDPOINT";
    public const string UnsupportedBrowserPageKey = "ZARN_UNSUPPORTED_BROWSER_PAGE";
    public const string ContentPublicKeyKey = "ZARN_CONTENT_PUBLIC_KEY";
    public const string ProfilePictureHostKey = "ZARN_PROFILE_PICTURE_HOST";
    public const string MediaBaseUrlKey = "ZARN_MEDIA_BASE_URL";
    public const string BackendDatabaseKey = "ZARN_BACKEND_DATABASE";
    public const string LegacyLoginSaltKey = "ZARN_LEGACY_LOGIN_SALT";
    public const string LegacyRegistrationPasswordKey = "ZARN_LEGACY_REGISTRATION_PASSWORD";
    public const string LegacyIdentityPassPhraseKey = "ZARN_LEGACY_IDENTITY_PASSPHRASE";

    /// <summary>The lengths the legacy service's three values were made with.</summary>
    public const int LegacyLoginSaltLength = 11;
    public const int LegacyRegistrationPasswordLength = 11;
    public const int LegacyIdentityPassPhraseLength = 20;

    /// <summary>The default content-package storage: loopback, where the desktop serves the storage folder.</summary>
    public const string DefaultStorageEndpoint = "http://127.0.0.1:8600/";

    /// <summary>Reads the process environment.</summary>
    public static void Apply(SystemConfiguration config) => Apply(config, Environment.GetEnvironmentVariable);

    /// <summary>
    /// Copies each secret that the settings hold; a missing one leaves the field as it is. The attribution
    /// secret is five comma-separated integers (id, then the four numbers); complements are ';'-separated; the
    /// two salts are sixteen bytes in Base64. The storage endpoint must be an absolute http(s) address ending in
    /// "/"; an empty browser page means no check. The outside services' base addresses must be absolute http(s).
    /// </summary>
    /// <exception cref="FormatException">
    /// A malformed attribution secret, salt, storage endpoint or service address (its value is not quoted).
    /// </exception>
    public static void Apply(SystemConfiguration config, Func<string, string?> settings)
    {
        string? appSecret = settings(CrashReporterAppSecretKey);
        if (!string.IsNullOrEmpty(appSecret)) config.crashReporterAppSecret = appSecret;

        string? attribution = settings(AttributionSecretKey);
        if (!string.IsNullOrEmpty(attribution)) ApplyAttribution(config, attribution);

        string? complements = settings(SavePassPhraseComplementsKey);
        if (!string.IsNullOrEmpty(complements))
        {
            config.SavePassPhraseComplements = complements
                .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .ToList();
        }

        string? saveSalt = settings(SaveSaltKey);
        if (!string.IsNullOrEmpty(saveSalt)) config.SaveSalt = ParseSalt(saveSalt, SaveSaltKey);
        string? defaultSalt = settings(CipherDefaultSaltKey);
        if (!string.IsNullOrEmpty(defaultSalt)) config.CipherDefaultSalt = ParseSalt(defaultSalt, CipherDefaultSaltKey);

        ApplyStorage(config, settings);
        ApplyPlatform(config, settings);
        ApplyLegacy(config.Online, settings);

        // A connection string may hold a password, so it is a setting and never the file's to carry.
        string? database = settings(BackendDatabaseKey);
        if (!string.IsNullOrEmpty(database)) config.Backend.Database = database;
    }

    /// <summary>Sixteen bytes written in Base64.</summary>
    /// <exception cref="FormatException">Anything else; the message names the setting, never the value.</exception>
    public static byte[] ParseSalt(string text, string settingName)
    {
        var salt = new byte[16];
        if (!Convert.TryFromBase64String(text.Trim(), salt, out int length) || length != salt.Length)
        {
            throw new FormatException(settingName + " needs sixteen bytes in Base64.");
        }
        return salt;
    }

    /// <summary>Whether the text is an absolute http or https address ending in "/".</summary>
    public static bool IsValidStorageEndpoint(string? value) =>
        value != null && value.EndsWith('/') && Uri.TryCreate(value, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    private static void ApplyStorage(SystemConfiguration config, Func<string, string?> settings)
    {
        string? endpoint = settings(StorageEndpointKey);
        if (!string.IsNullOrEmpty(endpoint))
        {
            if (!IsValidStorageEndpoint(endpoint))
            {
                throw new FormatException(StorageEndpointKey + " needs an absolute http(s) address ending in \"/\".");
            }
            config.StorageEndpoint = endpoint;
        }
        string? page = settings(UnsupportedBrowserPageKey);
        if (page != null) config.UnsupportedBrowserPage = page;
        string? key = settings(ContentPublicKeyKey);
        if (!string.IsNullOrEmpty(key)) config.ContentPublicKey = key;
        string? pictureHost = settings(ProfilePictureHostKey);
        if (!string.IsNullOrEmpty(pictureHost)) config.ProfilePictureHost = pictureHost;
        string? media = settings(MediaBaseUrlKey);
        if (!string.IsNullOrEmpty(media)) config.MediaBaseUrl = media;
    }

    private static void ApplyPlatform(SystemConfiguration config, Func<string, string?> settings)
    {
        string? plugin = settings(NativePluginClassKey);
        if (!string.IsNullOrEmpty(plugin)) config.NativePluginClass = plugin;
        string? fixture = settings(PlayGamesFixtureKey);
        if (!string.IsNullOrEmpty(fixture)) config.PlayGamesFixture = fixture;
        string? facebook = settings(FacebookFixtureKey);
        if (!string.IsNullOrEmpty(facebook)) config.FacebookFixture = facebook;
        string? story = settings(FacebookStoryNamespaceKey);
        if (!string.IsNullOrEmpty(story)) config.FacebookStoryNamespace = story;
        string? attribution = settings(AttributionFixtureKey);
        if (!string.IsNullOrEmpty(attribution)) config.AttributionFixture = attribution;
        config.GeolocationServiceUrl = ServiceAddress(settings, GeolocationUrlKey) ?? config.GeolocationServiceUrl;
        config.ProfanityFilterServiceUrl =
            ServiceAddress(settings, ProfanityFilterUrlKey) ?? config.ProfanityFilterServiceUrl;
    }

    // An outside service's base address: absolute http(s), kept without its final "/" since paths start with one.
    private static string? ServiceAddress(Func<string, string?> settings, string key)
    {
        string? value = settings(key);
        if (string.IsNullOrEmpty(value)) return null;
        if (!Uri.TryCreate(value, UriKind.Absolute, out Uri? uri) || uri.Scheme is not ("http" or "https"))
        {
            throw new FormatException(key + " needs an absolute http(s) address.");
        }
        return value.TrimEnd('/');
    }

    // Each must match what the legacy service and the files already written were made with: ASCII letters and
    // digits of a fixed length. A missing one leaves its feature idle.
    private static void ApplyLegacy(LegacySettings online, Func<string, string?> settings)
    {
        online.LoginSalt = LegacyValue(settings, LegacyLoginSaltKey, LegacyLoginSaltLength) ?? online.LoginSalt;
        online.RegistrationPassword =
            LegacyValue(settings, LegacyRegistrationPasswordKey, LegacyRegistrationPasswordLength)
            ?? online.RegistrationPassword;
        online.IdentityPassPhrase =
            LegacyValue(settings, LegacyIdentityPassPhraseKey, LegacyIdentityPassPhraseLength)
            ?? online.IdentityPassPhrase;
    }

    /// <exception cref="FormatException">Not that many ASCII letters and digits; the message never quotes it.
    /// </exception>
    private static string? LegacyValue(Func<string, string?> settings, string key, int length)
    {
        string? value = settings(key);
        if (string.IsNullOrEmpty(value)) return null;
        if (value.Length != length || !value.All(char.IsAsciiLetterOrDigit))
        {
            throw new FormatException(key + " needs " + length + " ASCII letters and digits.");
        }
        return value;
    }

    private static void ApplyAttribution(SystemConfiguration config, string text)
    {
        string[] parts = text.Split(',', StringSplitOptions.TrimEntries);
        var numbers = new long[5];
        if (parts.Length != numbers.Length) throw new FormatException(AttributionSecretKey + " needs five integers.");
        for (int i = 0; i < parts.Length; i++)
        {
            if (!long.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[i]))
            {
                throw new FormatException(AttributionSecretKey + " needs five integers.");
            }
        }
        config.attributionSecretId = numbers[0];
        config.attributionSecretInfo1 = numbers[1];
        config.attributionSecretInfo2 = numbers[2];
        config.attributionSecretInfo3 = numbers[3];
        config.attributionSecretInfo4 = numbers[4];
    }
}
