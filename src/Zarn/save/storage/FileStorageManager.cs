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
        using var decoded = DecodeSave(data, filename, bypassHashControl, cryptographies, isDetail: false);
        if (decoded == null) return null;
        decoded.KeepContentText();
        return decoded.Info;
    }

    /// <summary>
    /// <see cref="ReadSaveInfo(byte[], string, bool, IReadOnlyList{RijndaelCryptography})"/> over pooled buffers,
    /// the content left as UTF-8 bytes in the result, which the caller disposes; the reports are details when
    /// <paramref name="isDetail"/> is set.
    /// </summary>
    internal static DecodedEnvelope? DecodeSave(
        ReadOnlySpan<byte> data,
        string filename,
        bool bypassHashControl,
        IReadOnlyList<RijndaelCryptography>? cryptographies,
        bool isDetail)
    {
        var decoded = DecodeUnchecked(data, filename, cryptographies, isDetail);
        if (decoded == null || IsValid(decoded, filename, bypassHashControl, isDetail)) return decoded;
        decoded.Dispose();
        return null;
    }

    /// <summary>
    /// The first step of <see cref="DecodeSave"/>: the envelope before its digest is checked, which the caller
    /// disposes; null, with the same report, for bytes that do not decode.
    /// </summary>
    internal static DecodedEnvelope? DecodeUnchecked(
        ReadOnlySpan<byte> data,
        string filename,
        IReadOnlyList<RijndaelCryptography>? cryptographies,
        bool isDetail,
        SaveInfo? into = null)
    {
        try
        {
            return EnvelopeReader.Decode(data, cryptographies, into);
        }
        catch (Exception e)
        {
            ReportUnreadable(e, filename, isDetail);
            return null;
        }
    }

    /// <summary>The second step of <see cref="DecodeSave"/>: whether the envelope passes, with its reports.</summary>
    /// <param name="digest">The content's digest already compared on another thread, if it was.</param>
    internal static bool IsValid(DecodedEnvelope decoded, string filename, bool bypassHashControl, bool isDetail,
        DigestCheck? digest = null)
    {
        try
        {
            return Check(decoded, filename, bypassHashControl, isDetail, digest);
        }
        catch (Exception e)
        {
            ReportUnreadable(e, filename, isDetail);
            return false;
        }
    }

    private static void ReportUnreadable(Exception e, string filename, bool isDetail) =>
        BaseStorage.DebugTracking(isDetail, "ReadSaveInfo Failed to load save", "context", filename, "details",
            Log.FormatInnerException(e));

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
        using var decoded = EnvelopeReader.Parse(Encoding.UTF8.GetBytes(text), rented: false);
        if (!Check(decoded, filename, bypassHashControl, isDetail: false, digest: null)) return null;
        decoded.KeepContentText();
        return decoded.Info;
    }

    /// <summary>
    /// The content's digest compared with the one the envelope names, with no report: it may run on any thread,
    /// and the reports belong to the caller's. None when the envelope has no digest to compare.
    /// </summary>
    internal static DigestCheck? CompareDigest(DecodedEnvelope decoded)
    {
        if (decoded.Info is not { } info || !decoded.HasContent || decoded.IsVersionComputed) return null;
        bool same = info.DigestMatches(decoded.Content, out string? computed);
        return new DigestCheck(same, computed);
    }

    /// <summary>An envelope, with its digest as the content's when it matches the one stored.</summary>
    /// <exception cref="ArgumentNullException">No content, when the digest is checked.</exception>
    private static bool Check(DecodedEnvelope decoded, string filename, bool bypassHashControl, bool isDetail,
        DigestCheck? digest)
    {
        var info = decoded.Info;
        if (info == null)
        {
            BaseStorage.DebugTracking(isDetail, "ReadSaveInfo could not DeserializeObject", "context", filename,
                "details", decoded.Text);
            return false;
        }
        if (!decoded.HasContent)
        {
            if (bypassHashControl) return true;
            throw new ArgumentNullException("text", "The envelope has no content to digest.");
        }
        if (decoded.IsVersionComputed)
        {
            info.ContentVersion = HashHelper.ComputeMD5Hash(decoded.Content);
            return true;
        }
        if (bypassHashControl) return true;
        bool same;
        string? computed;
        if (digest is { } known) (same, computed) = (known.Same, known.Computed);
        else same = info.DigestMatches(decoded.Content, out computed);
        if (same) return true;
        BaseStorage.DebugTracking(isDetail, "ReadSaveInfo Hash failed", "context", filename, "details",
            string.Format("waiting {0} reading {1}", computed, info.ContentVersion));
        return false;
    }
}

/// <summary>Whether a content's digest matched the envelope's, and the digest computed.</summary>
/// <param name="Computed">The computed digest's text when it differs, for the report.</param>
internal readonly record struct DigestCheck(bool Same, string? Computed);
