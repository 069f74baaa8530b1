/*
 * Checks the picture type and its PNG encoder: encoding, scaling and cropping. The encoder's
 * output is read back by Decode, a small reader written here on the .NET zlib stream, so the check
 * does not rest on the code under test. Decode knows just the layout this encoder writes and is no
 * general PNG reader.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vexel;

namespace Vexel.Tests.Rendering;

public sealed class RgbImageTests
{
    [Fact]
    public void APngReadsBackToTheSamePixelsWithValidChunks()
    {
        var picture = new RgbImage(5, 3);
        // Red and green differ by column and row and peak at 200 and 180, within a byte, so a
        // swapped or shifted pixel shows.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 5; x++) picture.SetPixel(x, y, new Color32((byte)(x * 50), (byte)(y * 90), 7, 255));

        byte[] png = PngEncoder.Encode(picture);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // Width and height open the IHDR data, after 8 signature bytes, 4 of length and 4 of type.
        Assert.Equal((5, 3), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)),
            BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20))));
        Assert.Equal(picture.Pixels, Decode(png, 5, 3));
        // The closing IEND chunk is empty, so its checksum is the same in every PNG.
        Assert.Equal(0xAE426082u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(png.Length - 4)));
    }

    [Fact]
    public void ScalingSamplesWithoutAHalfPixelOffsetAndKeepsTheSource()
    {
        // Columns 0, 100, 200, 250 of red: a quarter-size copy reads the first column and mixes the others.
        var source = new RgbImage(4, 1, [0, 0, 0, 100, 0, 0, 200, 0, 0, 250, 0, 0]);

        RgbImage half = source.Scale(2, 1);

        Assert.Equal(new Color32(0, 0, 0, 255), half.GetPixel(0, 0));
        // x = 1 of 2 samples u = 0.5: between the centres of columns 1 and 2.
        Assert.Equal(new Color32(150, 0, 0, 255), half.GetPixel(1, 0));
        Assert.Equal((4, 1), (source.Width, source.Height));
    }

    [Theory]
    [InlineData(0, 0, 3, 2, true)]
    [InlineData(1, 1, 2, 1, true)]
    [InlineData(2, 0, 2, 1, false)]
    [InlineData(-1, 0, 1, 1, false)]
    [InlineData(0, 0, 0, 1, false)]
    public void ACropMustLieInsideThePicture(int x, int y, int width, int height, bool fits)
    {
        // Three by two pixels of three bytes each take 18 bytes, all different.
        var picture = new RgbImage(3, 2, Enumerable.Range(0, 18).Select(i => (byte)i).ToArray());

        // The refused rows run past the right edge (2 + 2 > 3), start left of the picture, or have
        // no width.
        if (!fits)
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => picture.Crop(x, y, width, height));
            return;
        }
        RgbImage crop = picture.Crop(x, y, width, height);
        // The far corner depends on the offset and the row length together, so an error in either
        // shows here.
        Assert.Equal(picture.GetPixel(x + width - 1, y + height - 1), crop.GetPixel(width - 1, height - 1));
    }

    private static byte[] Decode(byte[] png, int width, int height)
    {
        // The one IDAT chunk follows the signature and IHDR (8 + 25 bytes).
        int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(33));
        // The compressed data starts at 41: the chunk begins at 33, and its length and type take 4
        // bytes each.
        using var inflater = new ZLibStream(new MemoryStream(png, 41, length), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        byte[] rows = raw.ToArray();
        int stride = width * 3;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each row is stored as one filter byte followed by its pixels, hence the step of
            // stride + 1.
            byte filter = rows[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                byte up = y == 0 ? (byte)0 : pixels[(y - 1) * stride + i];
                byte value = rows[y * (stride + 1) + 1 + i];
                // Filter 2 stores the difference from the byte above, with zeros above the first
                // row, and the sum wraps at 256. Any other filter value is read as unfiltered.
                pixels[y * stride + i] = filter == 2 ? (byte)(value + up) : value;
            }
        }
        return pixels;
    }
}
