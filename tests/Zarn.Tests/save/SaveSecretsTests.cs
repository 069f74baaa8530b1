/*
 * Checks where SaveSecrets.Resolve takes its two salts and the pass phrase complements from. A
 * configured value wins, a missing one is generated and kept in a settings file in the folder, and
 * an unusable file stops it with an error. The values must stay the same from run to run, as the
 * saves cannot be read without them. Each test gets a randomly named temporary folder, which does
 * not exist until the test or Resolve creates it.
 */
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
        // Two fresh configurations stand for two runs; the folder is the only thing they share, so
        // equal values must have come from its file.
        var first = SaveSecrets.Resolve(new SystemConfiguration(), _folder);
        var second = SaveSecrets.Resolve(new SystemConfiguration(), _folder);

        Assert.Equal(16, first.SaveSalt.Length);
        // The range is printable ASCII without the space.
        Assert.All(first.SaveSalt.Concat(first.CipherDefaultSalt), b => Assert.InRange(b, 0x21, 0x7E));
        Assert.NotEqual(first.SaveSalt, first.CipherDefaultSalt);
        Assert.Equal(first.SaveSalt, second.SaveSalt);
        Assert.Equal(first.CipherDefaultSalt, second.CipherDefaultSalt);
        Assert.Equal(first.Complements, second.Complements);
        Assert.NotEmpty(Assert.Single(first.Complements));
        // Another folder must give another salt, which shows that the value is generated and not a
        // constant. Dispose knows only the main folder, so this one is deleted here.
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

    /// <summary>
    /// A salt must be sixteen bytes: the first value decodes to 3, the second is not Base64, and
    /// the third, 24 characters with one padding sign, gives 17.
    /// </summary>
    [Theory]
    [InlineData("AAAA")]
    [InlineData("not base64!")]
    [InlineData("MDEyMzQ1Njc4OWFiY2RlZmc=")]
    public void ASaltSettingOfAnotherLengthOrFormIsRefusedWithoutItsValue(string value)
    {
        var error = Assert.Throws<FormatException>(() => SecretSettings.Apply(new SystemConfiguration(),
            key => key == SecretSettings.CipherDefaultSaltKey ? value : null));

        // The error names the setting but must not quote its value, since error texts tend to end
        // up in logs.
        Assert.Contains(SecretSettings.CipherDefaultSaltKey, error.Message);
        Assert.DoesNotContain(value, error.Message);
    }

    /// <summary>
    /// The rows go from text that does not parse, through JSON that is no object, to single members
    /// of the wrong length or type. Each has its own reason in the message.
    /// </summary>
    [Theory]
    [InlineData("{ damaged", "is not valid JSON")]
    [InlineData("[1, 2]", "holds no JSON object")]
    [InlineData("{\"SaveSalt\":\"AAAA\"}", "holds a SaveSalt that is not sixteen bytes in Base64")]
    [InlineData("{\"SaveSalt\":5}", "holds a SaveSalt that is not a text")]
    [InlineData("{\"SavePassPhraseComplement\":[]}", "holds a SavePassPhraseComplement that is not a text")]
    public void AnUnusableSettingsFileIsNeverReplacedAndACopyIsKeptAside(string text, string reason)
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, SaveSecrets.FileName);
        File.WriteAllText(path, text);

        var error = Assert.Throws<InvalidDataException>(() => SaveSecrets.Resolve(new SystemConfiguration(), _folder));

        // The file must stay untouched: new salts in its place would leave the existing saves
        // unreadable.
        Assert.Equal(text, File.ReadAllText(path));
        Assert.StartsWith(path + " " + reason + ", and the saves cannot be read without it.", error.Message);
        Assert.Contains("a copy is kept as _damaged_0_save-settings.json", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(text, File.ReadAllText(Path.Combine(_folder, "_damaged_0_save-settings.json")));
        // Asked again, before the window this time, the same line comes with the same copy.
        Assert.Equal(error.Message, SaveSecrets.Problem(_folder));
        Assert.Single(Directory.GetFiles(_folder, "_damaged_*"));
    }

    [Fact]
    public void AMissingOrUsableSettingsFileIsNoProblemAndTheCheckMakesNothing()
    {
        // Problem only looks. Unlike Resolve, it must not create the folder or the file.
        Assert.Null(SaveSecrets.Problem(_folder));
        Assert.False(Directory.Exists(_folder));
        SaveSecrets.Resolve(new SystemConfiguration(), _folder);

        Assert.Null(SaveSecrets.Problem(_folder));
        Assert.Equal([SaveSecrets.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }
}
