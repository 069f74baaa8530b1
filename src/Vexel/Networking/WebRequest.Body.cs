using System.Buffers;

namespace Vexel;

public sealed partial class WebRequest
{
    private const long MaxExactBody = 256L * 1024 * 1024;
    private const int ChunkBytes = 16 * 1024;

    // An announced length is read straight into the result; only an unknown one goes through a growing buffer.
    private async ValueTask<byte[]> ReadBodyAsync(Stream body, long expected, bool synchronous)
    {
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
        return exact;
    }

    private async ValueTask<byte[]> ReadGrowingAsync(Stream body, bool synchronous)
    {
        using var buffer = new MemoryStream();
        byte[] chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            int read;
            while ((read = await ReadAsync(body, chunk, synchronous).ConfigureAwait(false)) > 0)
            {
                buffer.Write(chunk, 0, read);
                Interlocked.Add(ref _received, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
        return buffer.ToArray();
    }

    private ValueTask<int> ReadAsync(Stream body, Memory<byte> into, bool synchronous) =>
        synchronous ? new ValueTask<int>(body.Read(into.Span)) : body.ReadAsync(into, _cancel.Token);
}
