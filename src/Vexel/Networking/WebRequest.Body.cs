using System.Buffers;
using System.Security.Cryptography;

namespace Vexel;

public sealed partial class WebRequest
{
    private const long MaxExactBody = 256L * 1024 * 1024;
    private const int ChunkBytes = 16 * 1024;

    /// <summary>
    /// The most bytes the answer's body may have; null (the default) sets no cap, 0 allows only an empty body. A
    /// body announced or growing past it ends the attempt with an error as soon as that is known, before the rest
    /// is read. Set before <see cref="SendWebRequest()"/>.
    /// </summary>
    public long? maxBodyBytes { get; set; }

    /// <summary>
    /// A file to stream the body into instead of memory, or null. The file is written as the body comes and
    /// removed when the attempt fails; <see cref="bytes"/> stays empty and <see cref="bodySha256"/> gives the
    /// body's digest. Set before <see cref="SendWebRequest()"/>.
    /// </summary>
    public string? downloadPath { get; set; }

    /// <summary>
    /// The lower-case hexadecimal SHA-256 of the last answered body: hashed as it came for a file download, on first
    /// read for a body in memory, so callers that never ask never pay for it; null before.
    /// </summary>
    public string? bodySha256 => !_isDone ? null
        : _digest ??= _bytes is { } body && downloadPath == null ? Convert.ToHexStringLower(SHA256.HashData(body)) : null;

    private string? _digest;

    // An announced length is read straight into the result; only an unknown one goes through a growing buffer.
    private async ValueTask<byte[]> ReadBodyAsync(Stream body, long expected, bool synchronous)
    {
        CheckCap(expected);
        if (downloadPath != null) return await StreamToFileAsync(body, synchronous).ConfigureAwait(false);
        if (expected is < 0 or > MaxExactBody) return await ReadGrowingAsync(body, synchronous).ConfigureAwait(false);
        byte[] exact = new byte[expected];
        int filled = 0;
        while (filled < exact.Length)
        {
            int read = await ReadAsync(body, exact.AsMemory(filled), synchronous).ConfigureAwait(false);
            if (read == 0) return exact[..filled];
            filled += read;
            Interlocked.Add(ref _received, read);
        }
        // A server may send more than it announced: the cap holds for what it sends, not what it said.
        if (maxBodyBytes != null && await ReadAsync(body, new byte[1], synchronous).ConfigureAwait(false) > 0)
            CheckCap(exact.Length + 1);
        return exact;
    }

    private async ValueTask<byte[]> ReadGrowingAsync(Stream body, bool synchronous)
    {
        using var buffer = new MemoryStream();
        await CopyAsync(body, buffer, synchronous, null).ConfigureAwait(false);
        return buffer.ToArray();
    }

    private async ValueTask<byte[]> StreamToFileAsync(Stream body, bool synchronous)
    {
        string path = downloadPath!;
        try
        {
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            // Disposed synchronously: an inline run must never suspend, and the last flush is small.
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                await CopyAsync(body, file, synchronous, hash).ConfigureAwait(false);
            }
            _digest = Convert.ToHexStringLower(hash.GetHashAndReset());
            return Array.Empty<byte>();
        }
        catch
        {
            TryDeleteDownload(path);
            throw;
        }
    }

    private async ValueTask CopyAsync(Stream body, Stream into, bool synchronous, IncrementalHash? hash)
    {
        byte[] chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            long total = 0;
            int read;
            while ((read = await ReadAsync(body, chunk, synchronous).ConfigureAwait(false)) > 0)
            {
                total += read;
                CheckCap(total);
                hash?.AppendData(chunk, 0, read);
                if (synchronous) into.Write(chunk, 0, read);
                else await into.WriteAsync(chunk.AsMemory(0, read), _cancel.Token).ConfigureAwait(false);
                Interlocked.Add(ref _received, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    private void CheckCap(long length)
    {
        if (length > maxBodyBytes)
            throw new IOException($"The answer is over its cap of {maxBodyBytes} bytes");
    }

    private static void TryDeleteDownload(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file left behind is overwritten by the next attempt; the attempt's own error is what matters.
        }
    }

    private ValueTask<int> ReadAsync(Stream body, Memory<byte> into, bool synchronous) =>
        synchronous ? new ValueTask<int>(body.Read(into.Span)) : body.ReadAsync(into, _cancel.Token);
}
