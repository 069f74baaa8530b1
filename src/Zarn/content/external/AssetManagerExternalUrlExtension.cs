using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Framework.Core;
using Framework.Download;
using Framework.IO;
using Vexel;

namespace Framework.AssetManagement;

/// <summary>
/// Pictures from outside the game's content: by absolute http(s) address, or by media-storage path, kept in the
/// file cache. The cache file of a picture is the SHA-256 of its cache name, so no address ever becomes a path.
/// A hit calls back inside the call; a miss calls back from a later frame. Main thread only.
/// </summary>
public static class AssetManagerExternalUrlExtension
{
    private static readonly WorldLocal<PictureLoader> _loaders = new(static () => new PictureLoader());

    /// <summary>The media storage pictures come from; set by the start-up; without one they stay empty.</summary>
    public static void SetMediaStorage(IMediaStorage? storage) => Loader.MediaStorage = storage;

    /// <summary>The downloads of pictures, apart from every other download queue.</summary>
    public static DownloadManager Downloader => Loader.Downloader;

    /// <summary>Delivers the picture at an absolute http(s) address; any other address calls back with none.</summary>
    public static void DownloadExternalUrl(this AssetManager? manager, string? externalUrl, int cacheDelay,
        Action<Texture2D?, string>? callback)
    {
        if (callback == null || string.IsNullOrEmpty(externalUrl)) return;
        if (!Uri.TryCreate(externalUrl, UriKind.Absolute, out Uri? uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // Only web addresses: a "file:" one would copy the player's own files into the cache.
            Log.Error("Refused the picture address {0}: only http(s) addresses are fetched", externalUrl);
            callback(null, externalUrl);
            return;
        }
        string name = CacheName(uri, externalUrl);
        if (TryCached(name, externalUrl, callback)) return;
        Downloader.Download(externalUrl, null, new DownloadParameters
        {
            DownloadFinished = result => OnDownloaded(result, externalUrl, name, callback),
        });
    }

    /// <summary>Delivers the picture stored under a media-storage path; a failed fetch never calls back.</summary>
    public static void DownloadFromStorage(this AssetManager? manager, string? externalUrl, int cacheDelay,
        Action<Texture2D?, string>? callback)
    {
        if (callback == null || string.IsNullOrEmpty(externalUrl)) return;
        Log.Trace("URI:storage/" + externalUrl);
        string name = Uri.TryCreate(new Uri(SystemCore.config.MediaBaseUrl), externalUrl, out Uri? uri)
            ? Uri.UnescapeDataString(uri.AbsolutePath) : "/" + externalUrl;
        if (TryCached(name, externalUrl, callback)) return;
        Behaviour host = (Behaviour?)SystemUpdater.Component ?? Loom.Current
            ?? throw new InvalidOperationException("No component to fetch pictures on");
        host.StartCoroutine(ILoadFromPath(name, externalUrl, callback));
    }

    /// <summary>The cache file of a cache name: its SHA-256 in hexadecimal.</summary>
    public static string CacheFile(string cacheName) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(cacheName)));

    /// <summary>
    /// The address's path with escapes decoded; for a profile picture its path and query cut before the first "&amp;",
    /// without "?" and with "=" read as "/", so that sizes asked after the "&amp;" share one file.
    /// </summary>
    public static string CacheName(Uri uri, string externalUrl)
    {
        string host = SystemCore.config.ProfilePictureHost;
        if (host.Length == 0 || !externalUrl.Contains(host, StringComparison.Ordinal))
        {
            return Uri.UnescapeDataString(uri.AbsolutePath);
        }
        string name = uri.AbsolutePath + uri.Query;
        int cut = name.IndexOf('&', StringComparison.Ordinal);
        if (cut >= 0) name = name[..cut];
        return name.Replace("?", string.Empty, StringComparison.Ordinal).Replace('=', '/');
    }

    public static IEnumerator ILoadFromPath(string uri, string externalUrl, Action<Texture2D?, string> callback)
    {
        if (Loader.MediaStorage is not { } storage) yield break;
        byte[]? content = null;
        yield return storage.Fetch(externalUrl, bytes => content = bytes);
        if (content == null) yield break;
        FileCache.Write(CacheFile(uri), content);
        callback(Decode(content, externalUrl), externalUrl);
    }

    private static PictureLoader Loader => _loaders.Value;

    private static bool TryCached(string name, string externalUrl, Action<Texture2D?, string> callback)
    {
        if (FileCache.Read(CacheFile(name)) is not { } bytes) return false;
        callback(Decode(bytes, externalUrl), externalUrl);
        return true;
    }

    private static void OnDownloaded(
        DownloadResult result,
        string url,
        string name,
        Action<Texture2D?, string> callback)
    {
        if (result.HasError)
        {
            Log.Error("Failed downloading: {0} ...\nLocal save target: {1}\nError: {2}", url, name, result.Error);
            callback(null, url);
        }
        else if (result.FileResults.Count > 0)
        {
            byte[] bytes = result.FileResults[0].Content;
            FileCache.Write(CacheFile(name), bytes);
            callback(Decode(bytes, url), url);
        }
        else
        {
            callback(null, url);
        }
    }

    private static Texture2D? Decode(byte[] bytes, string name)
    {
        try
        {
            return Texture2D.Decode(name, bytes);
        }
        catch (InvalidDataException error)
        {
            Log.Error("The picture {0} cannot be decoded: {1}", name, error.Message);
            return null;
        }
    }

    private sealed class PictureLoader
    {
        public DownloadManager Downloader { get; } = new();

        public IMediaStorage? MediaStorage { get; set; }
    }
}
