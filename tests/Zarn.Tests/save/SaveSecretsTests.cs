using Framework.Core;
using Framework.Save;

namespace Zarn.Tests.save;

/// <summary>The save files' key material: from settings, else from the data folder's file made once.</summary>
public sealed class SaveSecretsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-secrets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void MissingValuesAreMadeOnceAndReadBackOnTheNextRun()
    {
        var first = SaveSecrets.Resolve(new SystemConfiguration(), _folder);
        var second = SaveSecrets.Resolve(new SystemConfiguration(), _folder);

        Assert.Equal(16, first.SaveSalt.Length);
        Assert.All(first.SaveSalt.Concat(first.CipherDefaultSalt), b => Assert.InRange(b, 0x21, 0x7E));
        Assert.NotEqual(first.SaveSalt, first.CipherDefaultSalt);
        Assert.Equal(first.SaveSalt, second.SaveSalt);
        Assert.Equal(first.CipherDefaultSalt, second.CipherDefaultSalt);
        Assert.Equal(first.Complements, second.Complements);
        Assert.NotEmpty(Assert.Single(first.Complements));
        Assert.NotEqual(first.SaveSalt, SaveSecrets.Resolve(new SystemConfiguration(), _folder + "-other").SaveSalt);
        Directory.Delete(_folder + "-other", recursive: true);
    }

    [Fact]
    public void SettingsWinAndTheirValuesNeverReachTheFile()
    {
        var config = new SystemConfiguration();
        var settings = new Dictionary<string, string>
        {
            [SecretSettings.SaveSaltKey] = Convert.ToBase64String("0123456789abcdef"u8),
            [SecretSettings.SavePassPhraseComplementsKey] = "xyz",
        };
        SecretSettings.Apply(config, key => settings.GetValueOrDefault(key));

        var secrets = SaveSecrets.Resolve(config, _folder);

        Assert.Equal("0123456789abcdef"u8.ToArray(), secrets.SaveSalt);
        Assert.Equal(["xyz"], secrets.Complements);
        string file = File.ReadAllText(Path.Combine(_folder, SaveSecrets.FileName));
        Assert.DoesNotContain(settings[SecretSettings.SaveSaltKey], file);
        Assert.DoesNotContain("xyz", file);
        Assert.Contains("CipherDefaultSalt", file);
    }

    [Theory]
    [InlineData("AAAA")]
    [InlineData("not base64!")]
    [InlineData("MDEyMzQ1Njc4OWFiY2RlZmc=")]
    public void ASaltSettingOfAnotherLengthOrFormIsRefusedWithoutItsValue(string value)
    {
        var error = Assert.Throws<FormatException>(() => SecretSettings.Apply(new SystemConfiguration(),
            key => key == SecretSettings.CipherDefaultSaltKey ? value : null));

        Assert.Contains(SecretSettings.CipherDefaultSaltKey, error.Message);
        Assert.DoesNotContain(value, error.Message);
    }

    [Fact]
    public void AnUnreadableSettingsFileIsNeverReplaced()
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, SaveSecrets.FileName);
        File.WriteAllText(path, "{ damaged");

        Assert.Throws<InvalidDataException>(() => SaveSecrets.Resolve(new SystemConfiguration(), _folder));

        Assert.Equal("{ damaged", File.ReadAllText(path));
    }
}
