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
    public const string DamagedPrefix = "_damaged";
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
    /// <exception cref="InvalidDataException">
    /// The settings file is there but unusable; it is left as it is, a copy kept aside, and the message is the
    /// one line that says so.
    /// </exception>
    public static SaveSecrets Resolve(SystemConfiguration config, string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        JsonObject stored = Read(path);
        bool changed = false;
        byte[] saveSalt = config.SaveSalt ?? Salt(stored, SaveSaltMember, path, ref changed);
        byte[] defaultSalt = config.CipherDefaultSalt ?? Salt(stored, DefaultSaltMember, path, ref changed);
        if (config.SavePassPhraseComplements.Count == 0)
        {
            config.SavePassPhraseComplements = [Complement(stored, path, ref changed)];
        }
        if (changed) Write(path, stored);
        return new SaveSecrets(saveSalt, defaultSalt, config.SavePassPhraseComplements.ToArray());
    }

    /// <summary>
    /// The one line to tell when the settings file in <paramref name="dataFolder"/> is there but unusable (a copy
    /// is then kept aside); null when it is missing or usable. Nothing is made or changed.
    /// </summary>
    public static string? Problem(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        // A new player's folder has no settings file yet: nothing to refuse, and no random values to make.
        if (!File.Exists(path)) return null;
        try
        {
            JsonObject stored = Read(path);
            bool changed = false;
            // Read as the start-up reads them, so a member it would refuse is found before the window opens.
            Salt(stored, SaveSaltMember, path, ref changed);
            Salt(stored, DefaultSaltMember, path, ref changed);
            Complement(stored, path, ref changed);
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }

    // A member that is missing is made; one that is there but unusable never is: new values would make every
    // existing save file unreadable.
    private static byte[] Salt(JsonObject stored, string member, string path, ref bool changed)
    {
        if (!stored.TryGetPropertyValue(member, out JsonNode? node))
        {
            var salt = RandomSalt();
            stored[member] = Convert.ToBase64String(salt);
            changed = true;
            return salt;
        }
        if (node is JsonValue value && value.TryGetValue(out string? text))
        {
            try
            {
                return SecretSettings.ParseSalt(text, member);
            }
            catch (FormatException e)
            {
                throw Damaged(path, "holds a " + member + " that is not sixteen bytes in Base64", e);
            }
        }
        throw Damaged(path, "holds a " + member + " that is not a text");
    }

    // Printable ASCII only: the salt passes through UTF-8 and ASCII text before use, which would turn every
    // byte above 0x7F into the same '?', so random bytes there would lose most of their entropy.
    private static byte[] RandomSalt()
    {
        var salt = new byte[SaltLength];
        for (int i = 0; i < salt.Length; i++) salt[i] = (byte)RandomNumberGenerator.GetInt32(0x21, 0x7F);
        return salt;
    }

    private static string Complement(JsonObject stored, string path, ref bool changed)
    {
        if (!stored.TryGetPropertyValue(ComplementMember, out JsonNode? node))
        {
            string complement = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(SaltLength));
            stored[ComplementMember] = complement;
            changed = true;
            return complement;
        }
        if (node is JsonValue value && value.TryGetValue(out string? text) && text.Length > 0) return text;
        throw Damaged(path, "holds a " + ComplementMember + " that is not a text");
    }

    private static JsonObject Read(string path)
    {
        if (!File.Exists(path)) return new JsonObject();
        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                ?? throw Damaged(path, "holds no JSON object");
        }
        catch (JsonException e)
        {
            throw Damaged(path, "is not valid JSON", e);
        }
    }

    private static void Write(string path, JsonObject stored)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        SaveFileSystem.Instance.WriteAndFlush(temporary, JsonSerializer.SerializeToUtf8Bytes(stored));
        File.Move(temporary, path, overwrite: true);
    }

    private static InvalidDataException Damaged(string path, string reason, Exception? inner = null)
    {
        string? copy = KeepCopy(path);
        string kept = copy == null ? "no copy of it could be made" : "a copy is kept as " + Path.GetFileName(copy);
        return new InvalidDataException(
            $"{path} {reason}, and the saves cannot be read without it. It is left as it is and {kept}: mend it, " +
            $"or move it away with the {SaveManager.SaveFolder} folder beside it to start over.", inner);
    }

    /// <summary>
    /// A copy of the damaged file under a new name beside it, never over another file; a copy with the same
    /// bytes from an earlier run serves again. Null when none can be made.
    /// </summary>
    private static string? KeepCopy(string path)
    {
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            string folder = Path.GetDirectoryName(path)!;
            for (int n = 0; ; n++)
            {
                string copy = Path.Combine(folder, $"{DamagedPrefix}_{n}_{FileName}");
                if (!File.Exists(copy))
                {
                    File.WriteAllBytes(copy, bytes);
                    return copy;
                }
                if (File.ReadAllBytes(copy).AsSpan().SequenceEqual(bytes)) return copy;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
