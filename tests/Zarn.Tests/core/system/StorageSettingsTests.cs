/*
 * Feeds single settings to SecretSettings.Apply through a lookup function and checks what lands in
 * a fresh SystemConfiguration. The storage endpoint is validated and has a default, while the
 * browser page, content key and picture settings are copied unchanged. A lookup that returns null
 * means the setting is absent.
 */
using Framework.Core;

namespace Zarn.Tests.core.system;

public sealed class StorageSettingsTests
{
    [Theory]
    [InlineData(null, SecretSettings.DefaultStorageEndpoint)]
    [InlineData("https://storage.example/", "https://storage.example/")]
    [InlineData("http://127.0.0.1:8600/root/", "http://127.0.0.1:8600/root/")]
    public void AStorageEndpointSettingIsTakenWhenItIsAnHttpFolderAddress(string? setting, string expected)
    {
        var config = new SystemConfiguration();
        // Answers only the endpoint key and gives null for others, so the null row shows the
        // default and the browser page stays empty.
        SecretSettings.Apply(config, key => key == SecretSettings.StorageEndpointKey ? setting : null);
        Assert.Equal(expected, config.StorageEndpoint);
        Assert.Equal(string.Empty, config.UnsupportedBrowserPage);
    }

    /// <summary>
    /// Each row breaks one condition: the first lacks the trailing slash that the accepted address
    /// has, the second is not HTTP, and the third has no scheme or host.
    /// </summary>
    [Theory]
    [InlineData("https://storage.example")]
    [InlineData("file:///tmp/")]
    [InlineData("/relative/")]
    public void AnyOtherStorageEndpointIsRefused(string setting)
    {
        var config = new SystemConfiguration();
        var error = Assert.Throws<FormatException>(() => SecretSettings.Apply(config,
            key => key == SecretSettings.StorageEndpointKey ? setting : null));
        // The refused value must stay out of the message, and the endpoint must still hold its
        // default after the failure.
        Assert.DoesNotContain(setting, error.Message);
        Assert.Equal(SecretSettings.DefaultStorageEndpoint, config.StorageEndpoint);
    }

    [Fact]
    public void TheBrowserPageSettingIsTakenAsItStands()
    {
        var config = new SystemConfiguration();
        SecretSettings.Apply(config, key => key == SecretSettings.UnsupportedBrowserPageKey
            ? "https://social.example/unsupported"
            : null);
        Assert.Equal("https://social.example/unsupported", config.UnsupportedBrowserPage);
    }

    [Fact]
    public void TheContentKeyAndPictureSettingsAreTakenAsTheyStand()
    {
        var settings = new Dictionary<string, string>
        {
            [SecretSettings.ContentPublicKeyKey] = "MFkw",
            [SecretSettings.ProfilePictureHostKey] = "pictures.example",
            [SecretSettings.MediaBaseUrlKey] = "https://media.example/",
        };
        var config = new SystemConfiguration();
        Assert.Null(config.ContentPublicKey);

        // For a missing key GetValueOrDefault returns null, so the dictionary can serve as the
        // lookup.
        SecretSettings.Apply(config, settings.GetValueOrDefault);

        Assert.Equal(("MFkw", "pictures.example", "https://media.example/"),
            (config.ContentPublicKey, config.ProfilePictureHost, config.MediaBaseUrl));
    }
}
