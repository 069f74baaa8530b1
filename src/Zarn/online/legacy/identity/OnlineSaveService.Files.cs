using System.IO.Compression;
using Quorbel.Crypto;
using Quorbel.Logging;
using Quorbel.Save;

namespace Online.Legacy;

public sealed partial class OnlineSaveService
{
    private const int UncompressBufferSize = 8192;

    /// <summary>
    /// Writes the bundle: gzip of the salted AES cipher text of the save header followed by the bundle's bytes.
    /// </summary>
    /// <exception cref="Exception">Encoding (a profile id that is not a GUID) or writing failed.</exception>
    public static void SaveFile(string path, OnlineSaveBundle bundle, string passPhrase)
    {
        byte[] payload = LegacyCoding.Pack(bundle);
        byte[] header = LegacyCoding.Pack(SaveHeader.GenerateForBinary(payload));
        byte[] file = Compress(EasyAesCrypto.EncryptBytes([.. header, .. payload], passPhrase));
        File.WriteAllBytes(path, file);
    }

    /// <summary>The bundle a file holds; null when it fails its check (logged).</summary>
    /// <exception cref="Exception">A missing file, bad gzip data, a wrong pass phrase or undecodable data.</exception>
    public static OnlineSaveBundle? LoadFile(string path, string passPhrase, Logger log)
    {
        byte[] plain = EasyAesCrypto.DecryptBytes(Uncompress(File.ReadAllBytes(path)), passPhrase);
        var reader = new MessagePack.MessagePackReader(plain);
        var header = new SaveHeader();
        header.UnpackFromMessage(ref reader);
        byte[] payload = plain[(int)reader.Consumed..];
        if (!header.IsValidWith(payload))
        {
            log.Error("Could not validate the online save, erased it for a new one");
            return null;
        }
        var bundle = new OnlineSaveBundle();
        LegacyCoding.Unpack(payload, bundle);
        return bundle;
    }

    public static byte[] Compress(byte[] bytes)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal)) gzip.Write(bytes);
        return output.ToArray();
    }

    public static byte[] Uncompress(byte[] bytes)
    {
        using var input = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[UncompressBufferSize];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0) output.Write(buffer, 0, read);
        return output.ToArray();
    }

    private static void LogFailure(Logger log, Exception e) =>
        log.Error("{0}: {1}\n{2}", e.GetType(), e.Message, e.StackTrace);

    // The start-up read: the chosen file, copied over its backup once it reads well; else the backup.
    private sealed class LoadJob(OnlineSaveService service, OnlineScheduler scheduler, string path)
    {
        private readonly string _key = service.cryptoKey!;
        private readonly Logger _log = service.logger;

        public void Run()
        {
            try
            {
                string backup = path + BACKUP_SUFFIX;
                if (!File.Exists(path))
                {
                    service.LoadingFinished(new OnlineSaveBundle(), _log, scheduler);
                    return;
                }
                if (TryRead(path) is { } loaded)
                {
                    service.LoadingFinished(loaded, _log, scheduler);
                    Copy(path, backup);
                    return;
                }
                if (File.Exists(backup) && TryRead(backup) is { } kept)
                {
                    service.LoadingFinished(kept, _log, scheduler);
                    return;
                }
                service.LoadingFailed(_log, scheduler);
            }
            finally
            {
                Volatile.Write(ref service.fileJobRunning, 0);
            }
        }

        private OnlineSaveBundle? TryRead(string file)
        {
            try
            {
                return LoadFile(file, _key, _log);
            }
            catch (Exception e)
            {
                LogFailure(_log, e);
                return null;
            }
        }

        private void Copy(string from, string to)
        {
            try
            {
                File.Copy(from, to, overwrite: true);
            }
            catch (Exception e)
            {
                LogFailure(_log, e);
            }
        }
    }

    // One write of a copy of the login; the count of changes it holds is recorded once it is on disk.
    private sealed class SaveJob(OnlineSaveService service, LoginInfo login, long changes, string path, string legacy)
    {
        private readonly string _key = service.cryptoKey!;
        private readonly Logger _log = service.logger;

        public void Run()
        {
            try
            {
                SaveFile(path, new OnlineSaveBundle { lastLoginInfo = login }, _key);
                Interlocked.Exchange(ref service.savedChanges, changes);
                _log.Info("Saved identity {0}", LegacyLog.Cut(login.profileId));
                DeleteIfPresent(legacy);
            }
            finally
            {
                // A failure reaches the worker, which logs it; the bundle stays dirty for the next interval.
                Volatile.Write(ref service.fileJobRunning, 0);
            }
        }
    }
}
