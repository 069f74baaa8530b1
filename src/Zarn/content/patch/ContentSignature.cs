using System.Security.Cryptography;

namespace Framework.AssetManagement.Patch;

/// <summary>
/// Signatures of content packages: ECDSA over the NIST P-256 curve with SHA-256, the 64-byte r‖s form, over a
/// manifest's exact bytes. Keys are written as PEM or as Base64 of their DER form (SubjectPublicKeyInfo for the
/// public key, PKCS#8 for the private one).
/// </summary>
public static class ContentSignature
{
    /// <summary>The public key of the text, or null (with why) when it is no P-256 public key.</summary>
    public static ECDsa? ReadPublicKey(string? text, out string? error) =>
        ReadKey(text, isPrivate: false, out error);

    /// <summary>The private key of the text, or null (with why) when it is no P-256 private key.</summary>
    public static ECDsa? ReadPrivateKey(string? text, out string? error) => ReadKey(text, isPrivate: true, out error);

    public static byte[] Sign(ECDsa key, byte[] content) => key.SignData(content, HashAlgorithmName.SHA256);

    public static bool Verify(ECDsa key, byte[] content, byte[]? signature) =>
        signature is { Length: 64 } && key.VerifyData(content, signature, HashAlgorithmName.SHA256);

    /// <summary>The lower-case hexadecimal SHA-256 of the bytes.</summary>
    public static string Digest(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content));

    /// <summary>The lower-case hexadecimal SHA-256 of a file, or null when it cannot be read.</summary>
    public static string? DigestFile(string path)
    {
        try
        {
            using FileStream stream = File.OpenRead(path);
            return Convert.ToHexStringLower(SHA256.HashData(stream));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The public key of a private one, as Base64 of its SubjectPublicKeyInfo.</summary>
    public static string PublicKeyText(ECDsa key) => Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());

    private static ECDsa? ReadKey(string? text, bool isPrivate, out string? error)
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "no key is set";
            return null;
        }
        var key = ECDsa.Create();
        try
        {
            if (text.Contains("-----BEGIN", StringComparison.Ordinal)) key.ImportFromPem(text);
            else if (isPrivate) key.ImportPkcs8PrivateKey(Convert.FromBase64String(text.Trim()), out _);
            else key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(text.Trim()), out _);
            if (key.ExportParameters(false).Curve.Oid.Value != ECCurve.NamedCurves.nistP256.Oid.Value)
            {
                error = "the key is not on the P-256 curve";
            }
            else if (isPrivate && key.ExportParameters(true).D == null)
            {
                error = "the key is not a private key";
            }
        }
        catch (Exception failure) when (failure is CryptographicException or FormatException or ArgumentException)
        {
            error = "the key cannot be read";
        }
        if (error == null) return key;
        key.Dispose();
        return null;
    }
}
