using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Framework.Core;

namespace Framework.Save;

/// <summary>
/// The save files' key material: the save salt, the cipher's default salt and the pass-phrase complements.
/// Each comes from the settings when they hold it; a missing one is read from the data folder's
/// "save-settings.json", which is made once with random values, so that an install keeps reading its own
/// files. Never logged.
/// </summary>
public sealed class SaveSecrets
{
    public const string FileName = "save-settings.json";
    public const int SaltLength = 16;

    private const string SaveSaltMember = "SaveSalt";
    private const string DefaultSaltMember = "CipherDefaultSalt";
    private const string ComplementMember = "SavePassPhraseComplement";

    public SaveSecrets(byte[] saveSalt, byte[] cipherDefaultSalt, IReadOnlyList<string> complements)
    {
        SaveSalt = saveSalt;
        CipherDefaultSalt = cipherDefaultSalt;
        Complements = complements;
    }

    /// <summary>Sixteen bytes; taken through UTF-8 text to ASCII before use, as the file format fixes.</summary>
    public byte[] SaveSalt { get; }

    public byte[] CipherDefaultSalt { get; }

    /// <summary>The first writes; every one reads.</summary>
    public IReadOnlyList<string> Complements { get; }

    /// <summary>
    /// The configuration's values, completed from the settings file in <paramref name="dataFolder"/>; the
    /// configuration's complement list is filled too, since every protected storage reads it there.
    /// </summary>
    /// <exception cref="InvalidDataException">The settings file is not what this class writes.</exception>
    public static SaveSecrets Resolve(SystemConfiguration config, string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        JsonObject stored = Read(path);
        bool changed = false;
        byte[] saveSalt = config.SaveSalt ?? Salt(stored, SaveSaltMember, ref changed);
        byte[] defaultSalt = config.CipherDefaultSalt ?? Salt(stored, DefaultSaltMember, ref changed);
        if (config.SavePassPhraseComplements.Count == 0)
        {
            config.SavePassPhraseComplements = [Complement(stored, ref changed)];
        }
        if (changed) Write(path, stored);
        return new SaveSecrets(saveSalt, defaultSalt, config.SavePassPhraseComplements.ToArray());
    }

    private static byte[] Salt(JsonObject stored, string member, ref bool changed)
    {
        if (stored[member] is JsonValue value && value.TryGetValue(out string? text))
        {
            return SecretSettings.ParseSalt(text, FileName + " " + member);
        }
        var salt = RandomSalt();
        stored[member] = Convert.ToBase64String(salt);
        changed = true;
        return salt;
    }

    // Printable ASCII only: the salt passes through UTF-8 and ASCII text before use, which would turn every
    // byte above 0x7F into the same '?', so random bytes there would lose most of their entropy.
    private static byte[] RandomSalt()
    {
        var salt = new byte[SaltLength];
        for (int i = 0; i < salt.Length; i++) salt[i] = (byte)RandomNumberGenerator.GetInt32(0x21, 0x7F);
        return salt;
    }

    private static string Complement(JsonObject stored, ref bool changed)
    {
        if (stored[ComplementMember] is JsonValue value && value.TryGetValue(out string? text) && text.Length > 0)
        {
            return text;
        }
        string complement = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(SaltLength));
        stored[ComplementMember] = complement;
        changed = true;
        return complement;
    }

    private static JsonObject Read(string path)
    {
        if (!File.Exists(path)) return new JsonObject();
        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw new InvalidDataException(FileName + " holds no JSON object.");
        }
        catch (JsonException e)
        {
            // Never regenerated over: new values would make every existing save file unreadable.
            throw new InvalidDataException(FileName + " is not valid JSON.", e);
        }
    }

    private static void Write(string path, JsonObject stored)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        SaveFileSystem.Instance.WriteAndFlush(temporary, JsonSerializer.SerializeToUtf8Bytes(stored));
        File.Move(temporary, path, overwrite: true);
    }
}
