/*
 * Pins the wire form of AssetIndex and its packages by comparing written messages with known hex
 * and reading hand-made ones back. The cases cover default values, map entries, a skipped field
 * number, bad keys and enum numbers outside the declared ones.
 */
using Framework.AssetManagement.Patch;
using ProtoBuf;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

public sealed class AssetIndexMessageTests
{
    private readonly ProtobufSerializer _model = new();

    [Fact]
    public void ANewIndexIsVersionZeroOnly()
    {
        // 10 is the key of field 2 as a varint, so Version is written even when it is 0, while
        // empty maps and a null AppVersion leave no bytes.
        Assert.Equal("1000", ToHex(Write(_model, new AssetIndex())));
        var back = Read<AssetIndex>(_model, Hex("1000"));
        Assert.Equal(
            (0, (string?)null, 0, 0, 0),
            (back.Version, back.AppVersion, back.Assets.Count, back.Packages.Count, back.PackagesByAsset.Count));
    }

    [Fact]
    public void AnIndexWithOnePackageHasItsKnownBytes()
    {
        var index = new AssetIndex { AppVersion = "1.4.0" };
        index.Packages.Add("1.4.0", new PackageInfo
        {
            Name = "1.4.0", Version = 2, Type = PackageType.Hotfix, IsBaseContent = true,
        });
        // After the version, 1a14 opens a map entry of 20 bytes: 7 for the key, then 120b and an
        // 11-byte package. In it 1002 is Version 2 and 1800 is Hotfix, written though it is 0.
        // IsBaseContent has no bytes and so reads back false. The last field, 2a, is AppVersion.
        const string expected = "1000 1a14 0a05312e342e30 120b 0a05312e342e30 1002 1800 2a05312e342e30";

        Assert.Equal(Hex(expected.ToUpperInvariant()), Write(_model, index));
        var back = Read<AssetIndex>(_model, Hex(expected.ToUpperInvariant()));
        var package = back.Packages["1.4.0"];
        Assert.Equal(("1.4.0", 2, PackageType.Hotfix, false), (package.Name, package.Version, package.Type,
            package.IsBaseContent));
        Assert.Equal("1.4.0", back.AppVersion);
    }

    [Fact]
    public void MapsSurviveScatteredEntriesAndKeepKeysWithoutValues()
    {
        var index = new AssetIndex { Version = -1 };
        index.Assets.Add("a", "patch/a");
        index.PackagesByAsset.Add("a", "p");
        var back = Read<AssetIndex>(_model, Write(_model, index));
        Assert.Equal(("patch/a", "p", -1), (back.Assets["a"], back.PackagesByAsset["a"], back.Version));

        // Two entries of field 1 stand apart with Version 5 between them. Each has a key and no
        // value, so both keys are kept and the value is null.
        var scattered = Read<AssetIndex>(_model, Hex("0A03 0A0161 1005 0A03 0A0162"));
        Assert.Equal(new[] { "a", "b" }, scattered.Assets.Keys.Order());
        Assert.Null(scattered.Assets["a"]);
    }

    /// <summary>
    /// Version 3 follows the skipped field, so it reads correctly only if exactly the right number
    /// of bytes was passed over.
    /// </summary>
    [Theory]
    [InlineData("2005 1003")]          // field 4 as a varint
    [InlineData("220161 1003")]        // field 4 as a text
    public void FieldFourIsSkipped(string hex) => Assert.Equal(3, Read<AssetIndex>(_model, Hex(hex)).Version);

    [Theory]
    [InlineData("1A03 0A0161 1A03 0A0161")]   // two packages under one key
    [InlineData("3203 120178")]               // an owner entry without a key
    public void RepeatedOrMissingKeysFail(string hex) =>
        Assert.Throws<ProtoException>(() => Read<AssetIndex>(_model, Hex(hex)));

    [Fact]
    public void APackageTypeOutsideItsMembersFailsBothWays()
    {
        var index = new AssetIndex();
        index.Packages.Add("p", new PackageInfo { Type = (PackageType)2 });
        Assert.Throws<ProtoException>(() => Write(_model, index));
        // The package inside the entry is 1802, its Type field holding 2.
        Assert.Throws<ProtoException>(() => Read<AssetIndex>(_model, Hex("1A04 12021802")));
        Assert.Equal("0801", ToHex(Write(_model, PackageType.Content)));
    }
}
