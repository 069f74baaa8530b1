/*
 * Checks the round trip of protected preference values and how damaged ones are treated. Protect
 * and Unprotect both take the preference's name and rely on a key file in the engine's persistent
 * data folder, so each test builds an engine host over its own temporary folder. A value that
 * cannot be opened gives null instead of an exception, while text without the "v1:" prefix is
 * returned unchanged.
 */
using Online;
using Vexel;

namespace Zarn.Tests.online.identity;

/// <summary>Protected preference values: what opens them, and what reads as absent.</summary>
public sealed class ProtectedTextTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-protected-").FullName;
    private readonly EngineHost _host;

    public ProtectedTextTests() => _host = new EngineHost(new EngineSettings
    {
        Application = new ApplicationSettings { PersistentDataPath = _folder },
    });

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string KeyFile => Path.Combine(_folder, ProtectedText.KeyFileName);

    [Fact]
    public void AProtectedValueOpensUnderItsOwnKeyAndHidesItsText()
    {
        string stored = ProtectedText.Protect("auth-prod-tokens", "{\"accountToken\":\"secret\"}");

        Assert.StartsWith("v1:", stored);
        Assert.DoesNotContain("secret", stored);
        // Protecting the same text twice gives different results, so stored values cannot be
        // compared to find out whether their texts are equal.
        Assert.NotEqual(stored, ProtectedText.Protect("auth-prod-tokens", "{\"accountToken\":\"secret\"}"));
        Assert.Equal("{\"accountToken\":\"secret\"}", ProtectedText.Unprotect("auth-prod-tokens", stored));
        Assert.Equal(32, File.ReadAllBytes(KeyFile).Length);
    }

    public enum Damage
    {
        AnotherPreferenceKey,
        AnotherMachinesKey,
        AFlippedByte,
        NotBase64,
        CutShort,
    }

    [Theory]
    [InlineData(Damage.AnotherPreferenceKey)]
    [InlineData(Damage.AnotherMachinesKey)]
    [InlineData(Damage.AFlippedByte)]
    [InlineData(Damage.NotBase64)]
    [InlineData(Damage.CutShort)]
    public void AValueThatDoesNotOpenReadsAsAbsent(Damage damage)
    {
        // The value is protected before the damage is done, so the key file already exists and
        // each case spoils just one thing.
        string stored = ProtectedText.Protect("auth-prod-active-token", "{\"profileId\":\"p\"}");
        string name = "auth-prod-active-token";
        switch (damage)
        {
            case Damage.AnotherPreferenceKey:
                name = "auth-prod-tokens";
                break;
            case Damage.AnotherMachinesKey:
                // The replacement has the full 32 bytes, so it is not turned down for its size as
                // a 5-byte file would be.
                File.WriteAllBytes(KeyFile, new byte[32]);
                break;
            case Damage.AFlippedByte:
                // The three characters of "v1:" are cut off before decoding. Flipping one bit of
                // the last byte keeps the Base64 well formed and the length the same, so only a
                // check of the content can notice it.
                byte[] bytes = Convert.FromBase64String(stored[3..]);
                bytes[^1] ^= 1;
                stored = "v1:" + Convert.ToBase64String(bytes);
                break;
            case Damage.NotBase64:
                stored = "v1:%%%";
                break;
            case Damage.CutShort:
                // Twelve characters leave nine after the prefix, which is not a multiple of four
                // and so not complete Base64.
                stored = stored[..12];
                break;
        }

        Assert.Null(ProtectedText.Unprotect(name, stored));
    }

    [Fact]
    public void APlainValueIsReadAsItStands()
    {
        Assert.Equal("{\"profileId\":\"p\"}", ProtectedText.Unprotect("auth-prod-tokens", "{\"profileId\":\"p\"}"));
        // Reading a plain value needs no key and must not create one as a side effect.
        Assert.False(File.Exists(KeyFile));
    }

    [Fact]
    public void AKeyFileOfTheWrongSizeIsReplacedByANewKey()
    {
        // Only the size marks this file as unusable. Protect replaces it, and Unprotect must then
        // find the new key in the file.
        File.WriteAllBytes(KeyFile, new byte[5]);

        string stored = ProtectedText.Protect("k", "text");

        Assert.Equal(32, File.ReadAllBytes(KeyFile).Length);
        Assert.Equal("text", ProtectedText.Unprotect("k", stored));
    }
}
