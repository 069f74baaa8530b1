using Online.Legacy;
using Quorbel.Logging;

namespace Zarn.Tests.online.legacy;

/// <summary>
/// A persistent data folder of its own for a host with test secrets, and the identity files in it, written and
/// read through the client's own writer and reader.
/// </summary>
internal sealed class IdentityFiles : IDisposable
{
    public const string PassPhrase = "Tp4ssPhr4seForTests0";
    public const string Salt = "TestSalt011";
    public const string Password = "TestPass011";

    public static readonly LegacySecrets Secrets = new(Salt, Password, PassPhrase);

    public IdentityFiles() => Folder = Directory.CreateTempSubdirectory("zarn-identity-").FullName;

    public string Folder { get; }

    public string EnvironmentFile => Path.Combine(Folder, "online", "prod", OnlineSaveService.IDENTITY_FILE);

    public string LegacyFile => Path.Combine(Folder, "online", OnlineSaveService.IDENTITY_FILE);

    public static LoginInfo Login(string profileId, string token, DateTime expires) => new()
    {
        profileId = profileId, token = token,
        expirationTime = new DateTimeOffset(expires).ToUnixTimeMilliseconds(),
    };

    public static void Write(string path, LoginInfo login, string passPhrase = PassPhrase)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        OnlineSaveService.SaveFile(path, new OnlineSaveBundle { lastLoginInfo = login }, passPhrase);
    }

    /// <summary>The login a file holds; null when it fails its check.</summary>
    public static LoginInfo? Read(string path) =>
        OnlineSaveService.LoadFile(path, PassPhrase, new Logger("test", Logger.LEVEL_OFF))?.lastLoginInfo;

    /// <summary>Waits, without moving the host clock, until the host's worker threads have nothing left to do.
    /// </summary>
    public static void Drain()
    {
        Assert.True(SpinWait.SpinUntil(() => OnlineBehaviour.Scheduler.ThreadCount == 0, TimeSpan.FromSeconds(20)),
            "the identity file's worker threads did not end");
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
