using System.Security.Cryptography;
using System.Text;
using Vexel;

namespace Online;

/// <summary>
/// Text kept protected at rest in the player preferences: AES-GCM under a random 256-bit key that lives in a file
/// of the persistent data folder only the user can read. A protected value is "v1:" and the Base64 of nonce,
/// cipher text and tag; the preference key is bound in as associated data, so a value moved to another key does
/// not open. Any value without the prefix is an older plain one and is read as it stands.
/// </summary>
public static class ProtectedText
{
    /// <summary>The version prefix of every protected value.</summary>
    public const string Prefix = "v1:";

    /// <summary>The key file's name in the persistent data folder.</summary>
    public const string KeyFileName = "preferences.key";

    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;

    /// <summary>
    /// The protected form of <paramref name="plain"/> under <paramref name="name"/>; makes the key file first when
    /// absent.
    /// </summary>
    public static string Protect(string name, string plain)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(plain);
        byte[] key = LoadOrCreateKey();
        byte[] text = Encoding.UTF8.GetBytes(plain);
        byte[] sealedBytes = new byte[NonceBytes + text.Length + TagBytes];
        Span<byte> nonce = sealedBytes.AsSpan(0, NonceBytes);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagBytes);
        aes.Encrypt(nonce, text, sealedBytes.AsSpan(NonceBytes, text.Length), sealedBytes.AsSpan(^TagBytes),
            Encoding.UTF8.GetBytes(name));
        CryptographicOperations.ZeroMemory(key);
        return Prefix + Convert.ToBase64String(sealedBytes);
    }

    /// <summary>
    /// The plain text of a stored value: opened when protected, as it stands when plain. Null when a protected
    /// value does not open (another machine's key, a damaged value, a value of another key).
    /// </summary>
    public static string? Unprotect(string name, string stored)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(stored);
        if (!IsProtected(stored)) return stored;
        byte[] sealedBytes;
        try
        {
            sealedBytes = Convert.FromBase64String(stored[Prefix.Length..]);
        }
        catch (FormatException)
        {
            return null;
        }
        if (sealedBytes.Length < NonceBytes + TagBytes || LoadKey() is not { } key) return null;
        byte[] text = new byte[sealedBytes.Length - NonceBytes - TagBytes];
        try
        {
            using var aes = new AesGcm(key, TagBytes);
            aes.Decrypt(sealedBytes.AsSpan(0, NonceBytes), sealedBytes.AsSpan(NonceBytes, text.Length),
                sealedBytes.AsSpan(^TagBytes), text, Encoding.UTF8.GetBytes(name));
            return Encoding.UTF8.GetString(text);
        }
        catch (AuthenticationTagMismatchException)
        {
            return null;
        }
        finally
        {
            CryptographicOperations.ZeroMemory(key);
        }
    }

    /// <summary>True for a value in the protected form.</summary>
    public static bool IsProtected(string stored) => stored.StartsWith(Prefix, StringComparison.Ordinal);

    private static string KeyPath => Path.Combine(Application.persistentDataPath, KeyFileName);

    private static byte[]? LoadKey()
    {
        try
        {
            byte[] key = File.ReadAllBytes(KeyPath);
            return key.Length == KeyBytes ? key : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[] LoadOrCreateKey()
    {
        if (LoadKey() is { } existing) return existing;
        string path = KeyPath;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A key file of the wrong size opens nothing: a new key takes its place.
        if (File.Exists(path)) File.Delete(path);
        byte[] key = RandomNumberGenerator.GetBytes(KeyBytes);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // Readable by the user alone from its first byte: the mode is set as the file is made.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using var file = new FileStream(path, options);
            file.Write(key);
            return key;
        }
        catch (IOException) when (File.Exists(path) && LoadKey() is { } madeMeanwhile)
        {
            // Another game on the same data folder made it first: both use that one.
            return madeMeanwhile;
        }
    }
}
