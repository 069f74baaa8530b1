namespace Framework.Save;

/// <summary>The online services a storage could be mirrored to; the game implements none.</summary>
public enum OnlineStorageProvider
{
    None = 0,
    Parse = 1,
    S3 = 2,
    GCloud = 3,
}
