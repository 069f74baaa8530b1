using System.Runtime.InteropServices;
using System.Text;
using Framework.Core;

namespace Framework.Save;

/// <summary>
/// The ciphers of each save file name, first the one that writes, and the decoding of file bytes into their
/// envelope. The registry belongs to the current save manager.
/// </summary>
public static class FileStorageManager
{
    private const int KeySize = 256;
    private const int KeyIterations = 16;

    private static Dictionary<string, List<RijndaelCryptography>> criptographies => SaveManager.Instance.Cryptographies;

    /// <summary>The cipher of that file and pass phrase, made and appended on first use.</summary>
    public static RijndaelCryptography RegisterCryptography(string key, string passPhrase)
    {
        if (!criptographies.TryGetValue(key, out var list))
        {
            list = new List<RijndaelCryptography>();
            criptographies[key] = list;
        }
        foreach (var known in list)
        {
            if (string.Equals(known.PassPhrase, passPhrase, StringComparison.Ordinal)) return known;
        }
        var created = CreateCryptography(passPhrase);
        list.Add(created);
        return created;
    }

    /// <summary>A cipher on the save salt: salt, pass phrase, key size 256, 16 iterations, in this order.</summary>
    /// <exception cref="InvalidOperationException">The save manager has no key material yet.</exception>
    public static RijndaelCryptography CreateCryptography(string passPhrase)
    {
        var secrets = SaveManager.Instance.Secrets
            ?? throw new InvalidOperationException("The save manager has no save salt yet.");
        return new RijndaelCryptography(secrets.CipherDefaultSalt)
        {
            Salt = Encoding.UTF8.GetString(secrets.SaveSalt),
            PassPhrase = passPhrase,
            KeySize = KeySize,
            KeyIteration = KeyIterations,
        };
    }

    public static List<RijndaelCryptography>? GetCryptographies(string key) => criptographies.GetValueOrDefault(key);

    public static SaveInfo? ReadSaveInfo(byte[] data, string filename, bool bypassHashControl) =>
        ReadSaveInfo(data, filename, bypassHashControl, GetCryptographies(filename));

    /// <summary>
    /// Tries each cipher on the same bytes until one yields a whole UTF-16 text, else reads UTF-8; then parses
    /// the envelope and checks its digest. Null, with a report, for anything unreadable.
    /// </summary>
    public static SaveInfo? ReadSaveInfo(
        byte[] data,
        string filename,
        bool bypassHashControl,
        IReadOnlyList<RijndaelCryptography>? cryptographies)
    {
        try
        {
            byte[] bytes = StringHelper.RemoveUtf8Bom(data);
            string text = DecryptText(bytes, cryptographies) ?? Encoding.UTF8.GetString(bytes);
            return ReadSaveInfoImpl(text, filename, bypassHashControl);
        }
        catch (Exception e)
        {
            BaseStorage.DebugTracking("ReadSaveInfo Failed to load save", "context", filename, "details",
                Log.FormatInnerException(e));
            return null;
        }
    }

    /// <summary>One cipher, tried only when protected; without one, a cipher on the file name. Unused here.</summary>
    public static SaveInfo? ReadSaveInfo(
        byte[] data,
        string filename,
        RijndaelCryptography? cryptography,
        bool isProtected,
        bool bypassHashControl)
    {
        if (!isProtected) return ReadSaveInfo(data, filename, bypassHashControl, null);
        return ReadSaveInfo(data, filename, bypassHashControl, [cryptography ?? CreateCryptography(filename)]);
    }

    /// <exception cref="System.Text.Json.JsonException">Text that is not JSON.</exception>
    /// <exception cref="ArgumentNullException">An envelope without content, when the digest is checked.</exception>
    public static SaveInfo? ReadSaveInfoImpl(string text, string filename, bool bypassHashControl)
    {
        var info = SaveInfo.Deserialize(text);
        if (info == null)
        {
            BaseStorage.DebugTracking("ReadSaveInfo could not DeserializeObject", "context", filename, "details", text);
            return null;
        }
        if (bypassHashControl) return info;
        string computed = HashHelper.ComputeMD5Hash(info.Content!);
        if (string.Equals(computed, info.ContentVersion, StringComparison.Ordinal)) return info;
        BaseStorage.DebugTracking("ReadSaveInfo Hash failed", "context", filename, "details",
            string.Format("waiting {0} reading {1}", computed, info.ContentVersion));
        return null;
    }

    private static string? DecryptText(byte[] bytes, IReadOnlyList<RijndaelCryptography>? cryptographies)
    {
        if (cryptographies == null) return null;
        foreach (var cipher in cryptographies)
        {
            byte[] plain;
            try
            {
                plain = cipher.Decrypt(bytes);
            }
            catch (System.Security.Cryptography.CryptographicException)
            {
                continue;
            }
            // A wrong key that happens to unpad cleanly still shows as an odd byte count now and then.
            if (plain.Length % 2 != 0) continue;
            return new string(MemoryMarshal.Cast<byte, char>(plain));
        }
        return null;
    }
}
