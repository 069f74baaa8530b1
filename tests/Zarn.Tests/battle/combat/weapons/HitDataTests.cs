/*
 * Pins the 52-byte layout of a hit record and the check on a received record count.
 */
using System.Buffers.Binary;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.weapons;

public sealed class HitDataTests
{
    private static readonly HitData Example = new()
    {
        camPos = new Vector3(1, 2, 3), bulletDir = new Vector3(0, 0, 1), point = new Vector3(1, 2, 13),
        normal = new Vector3(0, 0, -1), material = MaterialHit.BODY,
    };

    [Fact]
    public void TheExamplePacksToItsFiftyTwoBytesAndReadsBack()
    {
        var bytes = new byte[HitData.SIZE];
        Example.Serialize(bytes);
        var expected = new byte[HitData.SIZE];
        // Three floats each for camPos, bulletDir, point and normal, in that order, filling bytes
        // 0 to 47.
        float[] floats = [1, 2, 3, 0, 0, 1, 1, 2, 13, 0, 0, -1];
        for (int i = 0; i < floats.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(expected.AsSpan(i * 4), floats[i]);
        // The material follows the floats as one byte, 2 for BODY, and the last three bytes stay
        // zero.
        expected[48] = 2;
        Assert.Equal(expected, bytes);
        Assert.Equal(Example, HitData.Deserialize(bytes));
    }

    [Fact]
    public void AShortBufferIsRefused()
    {
        Assert.Throws<ArgumentException>(() => HitData.Deserialize(new byte[51]));
        Assert.Throws<ArgumentException>(() => Example.Serialize(new byte[51]));
    }

    /// <summary>
    /// At 52 bytes a record, 16 records need 832 bytes and 3 need 156, so 155 is one byte short. 17
    /// records would fit their 884 bytes exactly and are refused for the count alone, while spare
    /// room, as with 3 in 832, is accepted.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 832, true)]
    [InlineData(16, 832, true)]
    [InlineData(17, 884, false)]
    [InlineData(-1, 832, false)]
    [InlineData(3, 155, false)]
    [InlineData(3, 156, true)]
    public void AReceivedCountMustFitSixteenRecordsAndTheArray(int nbr, int length, bool readable) =>
        Assert.Equal(readable, HitScan.IsReadable(new byte[length], nbr));

    [Fact]
    public void ANullArrayIsReadableOnlyWithNoRecords()
    {
        Assert.True(HitScan.IsReadable(null, 0));
        Assert.False(HitScan.IsReadable(null, 1));
    }
}
