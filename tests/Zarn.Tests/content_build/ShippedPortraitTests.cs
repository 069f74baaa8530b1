using System.Buffers.Binary;
using Zarn.ContentBuilder;
using Zarn.ContentBuilder.Atlas;

namespace Zarn.Tests.content_build;

/// <summary>
/// The unit portraits: avatars show a portrait's whole picture as an image, so its one sprite must fill the
/// packed page; a 64-pixel sprite went onto a 128-pixel page and showed as a small disc in a corner.
/// </summary>
public sealed class ShippedPortraitTests
{
    private static readonly string Folder =
        Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "src", "UI", "Portrait");

    public static TheoryData<string> Portraits() => new(Directory.GetFiles(Folder, "*.atlas.json").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(Portraits))]
    public void APortraitIsOneDrawnSpriteFillingItsPicture(string file)
    {
        var errors = new List<BuildError>();
        AtlasSource source = AtlasSource.Read(File.ReadAllBytes(Path.Combine(Folder, file)), file, errors)!;
        Assert.Empty(errors);
        AtlasSpriteSource portrait = Assert.Single(source.Sprites);

        (byte[] png, _) = AtlasPacker.Pack(source, "p.png");

        // The PNG header's width and height, big-endian after the signature and the IHDR chunk's head.
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        Assert.True(portrait.Width >= width * 0.9 && portrait.Height >= height * 0.9,
            $"{file}: a {portrait.Width}×{portrait.Height} sprite on a {width}×{height} picture");
        Assert.True(portrait.Marks is { Count: >= 3 }, file + " is drawn: a head and shoulders over its background");
    }
}
