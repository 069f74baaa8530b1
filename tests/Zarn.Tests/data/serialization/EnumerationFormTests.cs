/*
 * Checks enums written as messages of their own, with the number as a varint in field 1. For the
 * listed enums the highest declared number must pass and the next one must fail in both
 * directions. QRWAnchorPoint is the exception and takes numbers unchecked.
 */
using Framework.AssetManagement.Patch;
using Framework.QuorWin;
using ProtoBuf;
using QuorData;
using QuorData.Serialization;
using Tovin.Data;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

public sealed class EnumerationFormTests
{
    private readonly ProtobufSerializer _model = new();

    /// <summary>
    /// Each row pairs an enum with its highest declared number. Adding a member at the end of an
    /// enum means raising its number here.
    /// </summary>
    public static TheoryData<Type, int> Enumerations => new()
    {
        { typeof(BattleType), 6 }, { typeof(ClubChallengeType), 1 }, { typeof(CurrencyType), 14 },
        { typeof(LeaderBoardOnEndBehaviour), 3 }, { typeof(LeaderBoardUpdateScoreBehaviour), 2 },
        { typeof(LeaderBoardScoreFormat), 1 }, { typeof(ObjectiveType), 1 }, { typeof(CardType), 1 },
        { typeof(SpecialOfferType), 3 }, { typeof(QuorData.TimeData.TimeType), 1 },
        { typeof(TutorialOpeningBehavior), 2 }, { typeof(Rarity), 3 }, { typeof(UnitType), 6 },
        { typeof(AI_MODE), 10 }, { typeof(Framework.Data.TimeUnit), 5 }, { typeof(QRWTextAlignment), 2 },
        { typeof(QRWLabelOverflow), 3 }, { typeof(QRWLabelEffect), 2 }, { typeof(QRWStretch), 6 },
        { typeof(QRWLabelVerticalAlign), 2 }, { typeof(QRWInputType), 2 }, { typeof(QRWKeyboardType), 7 },
        { typeof(QRWValidationType), 5 }, { typeof(QRWReturnKeyBehaviour), 2 }, { typeof(QRWScrollMovement), 3 },
        { typeof(QRWScrollBarDirection), 3 }, { typeof(QRWCameraMode), 1 }, { typeof(PackageType), 1 },
        { typeof(Framework.Data.TimeData.TimeType), 1 },
    };

    [Theory]
    [MemberData(nameof(Enumerations))]
    public void OnlyDeclaredNumbersPassEitherWay(Type type, int highest)
    {
        var top = Enum.ToObject(type, highest);
        // Two hex digits make a whole varint only below 128, which holds for these rows.
        // CurrencyType, for example, passes with 080E for 14 and fails with 080F for 15.
        Assert.Equal("08" + highest.ToString("X2"), ToHex(Write(_model, top)));
        Assert.Equal(top, Deserialize(type, "08" + highest.ToString("X2")));

        var write = Assert.Throws<ProtoException>(() => Write(_model, Enum.ToObject(type, highest + 1)));
        Assert.StartsWith("No wire-value is mapped to the enum ", write.Message);
        var read = Assert.Throws<ProtoException>(() => Deserialize(type, "08" + (highest + 1).ToString("X2")));
        Assert.Equal($"No {type.FullName} enum is mapped to the wire-value {highest + 1}", read.Message);
        // These ten bytes are the varint for -1, so numbers below the range are refused as well.
        Assert.Throws<ProtoException>(() => Deserialize(type, "08FFFFFFFFFFFFFFFFFF01"));
    }

    /// <summary>
    /// A negative number is sign-extended to 64 bits and takes ten bytes, so -5 starts with FB and
    /// ends with 01.
    /// </summary>
    [Theory]
    [InlineData(-5, "08FBFFFFFFFFFFFFFFFF01")]
    [InlineData(9, "0809")]
    [InlineData(42, "082A")]
    public void TheAnchorPointStandsAloneUnchecked(int number, string hex)
    {
        Assert.Equal(Hex(hex), Write(_model, (QRWAnchorPoint)number));
        Assert.Equal(number, (int)(QRWAnchorPoint)Deserialize(typeof(QRWAnchorPoint), hex)!);
    }

    [Fact]
    public void LeagueRewardsAreTheirOwnNamespace() =>
        Assert.Equal(_model.GetKeyImpl(typeof(GameData)), _model.GetKeyImpl(typeof(LeagueRewardData)));

    /// <summary>
    /// The type is known only at run time, so this uses the overload that takes a Type, with null
    /// as the value to start from.
    /// </summary>
    private object? Deserialize(Type type, string hex) =>
        _model.Deserialize(new MemoryStream(Hex(hex)), null, type);
}
