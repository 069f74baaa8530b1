// Serializer runtime: the registry's key order and the builder; the tables come from the generated code.
using Framework.AssetManagement.Patch;
using Framework.Core;
using Framework.Data;
using Framework.QuorWin;
using Framework.SocialManagement;
using FrameworkABTestingValue = Framework.Data.ABTestingValue;
using FrameworkTimeData = Framework.Data.TimeData;
using TimeLength = Framework.Data.TimeLength;
using TimeUnit = Framework.Data.TimeUnit;

namespace QuorData.Serialization;

/// <summary>
/// Keys after the record and reference types: the element models, the record root, the nested values and other
/// messages, then the enumerations and map entries.
/// </summary>
[WireRegistry(
    typeof(QRWButtonModel),
    typeof(QRWContainerModel),
    typeof(QRWReferenceModel),
    typeof(QRWSkeletonModel),
    typeof(QRWToggleModel),
    typeof(QRWImageModel),
    typeof(QRWLabelModel),
    typeof(QRWEditTextModel),
    typeof(QRWProgressBarModel),
    typeof(QRWScrollAreaModel),
    typeof(QRWScrollBarModel),
    typeof(QRWSpriteModel),
    typeof(QRWPrefabModel),
    typeof(GameData),
    typeof(ABTestingValue),
    typeof(ArenaGenerationData),
    typeof(OpponentData),
    typeof(CardData),
    typeof(ChestCycleStepData),
    typeof(DrawFromPoolData),
    typeof(CostData),
    typeof(CurrencyPackData),
    typeof(DailyLoginBonus),
    typeof(GuaranteedLootData),
    typeof(IntInterval),
    typeof(FloatInterval),
    typeof(DecayData),
    typeof(Color4BData),
    typeof(LootData),
    typeof(RankedRewardData),
    typeof(RewardData),
    typeof(RangedRewardData),
    typeof(TimeData),
    typeof(TipsData),
    typeof(TutorialDialogData),
    typeof(XpLevelData),
    typeof(GameDataReference),
    typeof(TimeLength),
    typeof(IntData),
    typeof(Achievement),
    typeof(QRWBehaviorModel),
    typeof(QRWElementModel),
    typeof(FrameworkABTestingValue),
    typeof(SpineSwitchableData),
    typeof(SpineSwitchablePresetData),
    typeof(StringData),
    typeof(FloatData),
    typeof(Vector2Data),
    typeof(QuaternionData),
    typeof(Vector3Data),
    typeof(Color3Data),
    typeof(Color4Data),
    typeof(UnitClassData),
    typeof(ArenaLayoutData),
    typeof(ArenaPieceData),
    typeof(ArenaAreaData),
    typeof(ArenaObjectiveData),
    typeof(ArenaLightData),
    typeof(ArenaMaterialData),
    typeof(ArenaPackData),
    typeof(ArenaHelicopterData),
    typeof(FrameworkTimeData),
    typeof(ByteData),
    typeof(AssetIndex),
    typeof(PackageInfo),
    typeof(KeyValuePair<UnitType, float>),
    typeof(KeyValuePair<AI_MODE, float>),
    typeof(BattleType),
    typeof(ClubChallengeType),
    typeof(CurrencyType),
    typeof(LeaderBoardOnEndBehaviour),
    typeof(LeaderBoardUpdateScoreBehaviour),
    typeof(LeaderBoardScoreFormat),
    typeof(ObjectiveType),
    typeof(CardType),
    typeof(SpecialOfferType),
    typeof(TimeData.TimeType),
    typeof(TutorialOpeningBehavior),
    typeof(Rarity),
    typeof(UnitType),
    typeof(AI_MODE),
    typeof(TimeUnit),
    typeof(QRWTextAlignment),
    typeof(QRWLabelOverflow),
    typeof(QRWLabelEffect),
    typeof(QRWStretch),
    typeof(QRWLabelVerticalAlign),
    typeof(QRWInputType),
    typeof(QRWKeyboardType),
    typeof(QRWValidationType),
    typeof(QRWReturnKeyBehaviour),
    typeof(QRWScrollMovement),
    typeof(QRWAnchorPoint),
    typeof(QRWScrollBarDirection),
    typeof(QRWCameraMode),
    typeof(KeyValuePair<string, string>),
    typeof(FrameworkTimeData.TimeType),
    typeof(KeyValuePair<string, PackageInfo>),
    typeof(PackageType))]
public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// The registry rows in key order: the derived types of the record and reference roots, then the types of the
    /// key-order table (the element models through their subtype tables).
    /// </summary>
    internal static RegistryBuilder CreateBuilder(
        IReadOnlyList<SubtypeRow<GameData>> records,
        IReadOnlyList<SubtypeRow<GameDataReference>> references)
    {
        // Both tables are built without a create or carry-over delegate, so neither base can stand
        // alone: writing an object that matches no row is refused, and so is reading a message
        // that ends without a subtype field or has an own field before it. A second, different
        // subtype in one message is refused too. The Hierarchy constructor throws
        // ArgumentException when a number repeats within a table or the numbers span more than
        // 65536: 10 and 65545 span exactly 65536 and pass, 10 and 65546 do not. Row order matters
        // as well, since writing takes the first row that matches.
        var builder = new RegistryBuilder()
            .AddDerived(new Hierarchy<GameData>(records))
            .AddDerived(new Hierarchy<GameDataReference>(references));
        // This has to follow the two AddDerived calls, because keys follow the order of adding:
        // records, then references, then the types of the attribute above in their listed order.
        // One more record therefore moves the key of each reference and each listed type up by
        // one, and a type inserted in the middle of the attribute moves those after it. Code that
        // holds a key as a number has to move with them.
        AddRegisteredTypes(builder);
        // The call above fills this same builder in place, so the caller receives the rows of all
        // three steps.
        return builder;
    }
}
