// Written by hand in a generator's form: one writer and one reader per message, field by field, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every field number.
using ProtoBuf;
using TimeUnit = Framework.Data.TimeUnit;

namespace QuorData.Serialization;

/// <summary>
/// The game's enumerations and the framework's <c>TimeUnit</c>: identity mapping of declared numbers.
/// </summary>
public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Passes both the enum value and its number to the helper. The cast keeps the declared number,
    /// so a member declared as 3 travels as 3. Renumbering members therefore changes the meaning of
    /// data already written.
    /// </summary>
    internal static void WriteBattleType(BattleType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 6);

    /// <summary>
    /// Casts the number from the data straight back to the enum. The value parameter gives the
    /// method the same shape as the message readers; it does not influence the result, because an
    /// enum is replaced, not merged.
    /// </summary>
    internal static BattleType ReadBattleType(BattleType value, ref ProtoReader.State reader) =>
        (BattleType)Wire.ReadEnumNumber(ref reader, typeof(BattleType), 6);

    /// <summary>
    /// Used by WriteClubChallengeData for field 1. The field number comes from the caller, and the
    /// last argument here is not a field number.
    /// </summary>
    internal static void WriteClubChallengeType(ClubChallengeType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 1);

    internal static ClubChallengeType ReadClubChallengeType(ClubChallengeType value, ref ProtoReader.State reader) =>
        (ClubChallengeType)Wire.ReadEnumNumber(ref reader, typeof(ClubChallengeType), 1);

    /// <summary>
    /// The last argument, 14, must be the same as in ReadCurrencyType; this holds for the pairs
    /// below as well, each with its own number.
    /// </summary>
    internal static void WriteCurrencyType(CurrencyType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 14);

    internal static CurrencyType ReadCurrencyType(CurrencyType value, ref ProtoReader.State reader) =>
        (CurrencyType)Wire.ReadEnumNumber(ref reader, typeof(CurrencyType), 14);

    /// <summary>
    /// Called for field 7 of the leaderboard definition. The three leaderboard enums pass different
    /// last arguments, 3, 2 and 1, so their bodies are not interchangeable.
    /// </summary>
    internal static void WriteLeaderBoardOnEndBehaviour(
        LeaderBoardOnEndBehaviour value,
        ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 3);

    internal static LeaderBoardOnEndBehaviour ReadLeaderBoardOnEndBehaviour(
        LeaderBoardOnEndBehaviour value,
        ref ProtoReader.State reader) =>
        (LeaderBoardOnEndBehaviour)Wire.ReadEnumNumber(ref reader, typeof(LeaderBoardOnEndBehaviour), 3);

    internal static void WriteLeaderBoardUpdateScoreBehaviour(
        LeaderBoardUpdateScoreBehaviour value,
        ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 2);

    /// <summary>
    /// The enum type appears three times, as return type, cast and typeof. All three must name the
    /// same enum; a wrong typeof would still compile.
    /// </summary>
    internal static LeaderBoardUpdateScoreBehaviour ReadLeaderBoardUpdateScoreBehaviour(
        LeaderBoardUpdateScoreBehaviour value,
        ref ProtoReader.State reader) =>
        (LeaderBoardUpdateScoreBehaviour)Wire.ReadEnumNumber(ref reader, typeof(LeaderBoardUpdateScoreBehaviour), 2);

    internal static void WriteLeaderBoardScoreFormat(LeaderBoardScoreFormat value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 1);

    internal static LeaderBoardScoreFormat ReadLeaderBoardScoreFormat(
        LeaderBoardScoreFormat value,
        ref ProtoReader.State reader) =>
        (LeaderBoardScoreFormat)Wire.ReadEnumNumber(ref reader, typeof(LeaderBoardScoreFormat), 1);

    /// <summary>
    /// Serves field 20 of the objective message.
    /// </summary>
    internal static void WriteObjectiveType(ObjectiveType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 1);

    internal static ObjectiveType ReadObjectiveType(ObjectiveType value, ref ProtoReader.State reader) =>
        (ObjectiveType)Wire.ReadEnumNumber(ref reader, typeof(ObjectiveType), 1);

    internal static void WriteCardType(CardType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 1);

    internal static CardType ReadCardType(CardType value, ref ProtoReader.State reader) =>
        (CardType)Wire.ReadEnumNumber(ref reader, typeof(CardType), 1);

    internal static void WriteSpecialOfferType(SpecialOfferType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 3);

    internal static SpecialOfferType ReadSpecialOfferType(SpecialOfferType value, ref ProtoReader.State reader) =>
        (SpecialOfferType)Wire.ReadEnumNumber(ref reader, typeof(SpecialOfferType), 3);

    /// <summary>
    /// The overload for the game's own TimeType, nested in TimeData. The framework's enum has a
    /// separate overload with the same last argument, so both forms of the time message are treated
    /// alike.
    /// </summary>
    internal static void WriteTimeType(TimeData.TimeType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 1);

    /// <summary>
    /// Overloads cannot differ by return type alone; the type of the value parameter is what lets
    /// the compiler tell this one from the framework's.
    /// </summary>
    internal static TimeData.TimeType ReadTimeType(TimeData.TimeType value, ref ProtoReader.State reader) =>
        (TimeData.TimeType)Wire.ReadEnumNumber(ref reader, typeof(TimeData.TimeType), 1);

    /// <summary>
    /// Writes the opening behaviour for field 2 of the tutorial message.
    /// </summary>
    internal static void WriteTutorialOpeningBehavior(TutorialOpeningBehavior value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 2);

    internal static TutorialOpeningBehavior ReadTutorialOpeningBehavior(
        TutorialOpeningBehavior value,
        ref ProtoReader.State reader) =>
        (TutorialOpeningBehavior)Wire.ReadEnumNumber(ref reader, typeof(TutorialOpeningBehavior), 2);

    internal static void WriteRarity(Rarity value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 3);

    internal static Rarity ReadRarity(Rarity value, ref ProtoReader.State reader) =>
        (Rarity)Wire.ReadEnumNumber(ref reader, typeof(Rarity), 3);

    /// <summary>
    /// Shares its last argument, 6, with the battle type pair, but the two are independent: a
    /// change for one enum does not call for a change in the other.
    /// </summary>
    internal static void WriteUnitType(UnitType value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 6);

    internal static UnitType ReadUnitType(UnitType value, ref ProtoReader.State reader) =>
        (UnitType)Wire.ReadEnumNumber(ref reader, typeof(UnitType), 6);

    internal static void WriteAI_MODE(AI_MODE value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 10);

    /// <summary>
    /// The number must match the one in WriteAI_MODE, and the underscore in the name follows the
    /// enum's own spelling.
    /// </summary>
    internal static AI_MODE ReadAI_MODE(AI_MODE value, ref ProtoReader.State reader) =>
        (AI_MODE)Wire.ReadEnumNumber(ref reader, typeof(AI_MODE), 10);

    /// <summary>
    /// TimeUnit is the framework's enum, brought in by the alias at the top. WriteTimeLength uses
    /// this for field 1.
    /// </summary>
    internal static void WriteTimeUnit(TimeUnit value, ref ProtoWriter.State writer) =>
        Wire.WriteEnumNumber(ref writer, value, (int)value, 5);

    /// <summary>
    /// Together with the amount in field 2 this unit gives a TimeLength its meaning, so a
    /// renumbered unit would change every stored duration that uses it.
    /// </summary>
    internal static TimeUnit ReadTimeUnit(TimeUnit value, ref ProtoReader.State reader) =>
        (TimeUnit)Wire.ReadEnumNumber(ref reader, typeof(TimeUnit), 5);
}
