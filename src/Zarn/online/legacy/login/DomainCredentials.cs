using System.Security.Cryptography;
using System.Text;
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// One credential of an automatic login: [domain, identifier, auth, password]. The auth is the lower-case hex MD5
/// of the identifier followed by the login salt, which every installation shares: what the legacy service checks,
/// so it cannot be made stronger on this side.
/// </summary>
public sealed class DomainCredentials : IMessagePackable
{
    private const int Fields = 4;

    public string? domain;
    public string? identifier;
    public string? auth;
    public string? password;

    public DomainCredentials()
    {
    }

    /// <exception cref="InvalidOperationException">No login salt is set.</exception>
    public DomainCredentials(string domain, string? identifier)
    {
        this.domain = domain;
        this.identifier = identifier;
        if (identifier != null) GenerateAuth();
    }

    /// <exception cref="InvalidOperationException">No login salt is set.</exception>
    public void GenerateAuth() => auth = HashPassword(identifier ?? string.Empty);

    /// <summary>MD5 of the identifier and the salt as ASCII, in 32 lower-case hexadecimal digits.</summary>
    /// <exception cref="InvalidOperationException">No login salt is set.</exception>
    public static string HashPassword(string identifier)
    {
        string salt = OnlineBehaviour.Secrets.LoginSalt
            ?? throw new InvalidOperationException("No login salt is set");
        return Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(identifier + salt)));
    }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Fields);
        writer.Write(domain);
        writer.Write(identifier);
        writer.Write(auth);
        writer.Write(password);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) domain = reader.ReadString();
        if (count > 1) identifier = reader.ReadString();
        if (count > 2) auth = reader.ReadString();
        if (count > 3) password = reader.ReadString();
        LegacyCoding.SkipExtra(ref reader, count, Fields);
    }
}
