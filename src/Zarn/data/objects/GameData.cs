using Framework.Data;
using ProtoBuf;
using Tovin.Data;

namespace QuorData;

/// <summary>
/// Base of every static content record: identified by an <see cref="ID"/> unique within its record type,
/// created empty and filled property by property by the serializer.
/// </summary>
[ProtoContract]
[ProtoInclude(100, typeof(ABTestingData))]
[ProtoInclude(200, typeof(ArenaData))]
[ProtoInclude(300, typeof(BattleData))]
[ProtoInclude(400, typeof(ChestCycleData))]
[ProtoInclude(500, typeof(ChestData))]
[ProtoInclude(600, typeof(RarityRatiosData))]
[ProtoInclude(700, typeof(ClubBoosterData))]
[ProtoInclude(800, typeof(ClubChallengeData))]
[ProtoInclude(900, typeof(DailyLoginSerieData))]
[ProtoInclude(1000, typeof(DeckData))]
[ProtoInclude(1100, typeof(DonationData))]
[ProtoInclude(1200, typeof(GameModificatorData))]
[ProtoInclude(1300, typeof(GameplayData))]
[ProtoInclude(1400, typeof(LeaderBoardDefinitionData))]
[ProtoInclude(1500, typeof(LeaderBoardRewardData))]
[ProtoInclude(1600, typeof(ObjectiveData))]
[ProtoInclude(1700, typeof(PopUpData))]
[ProtoInclude(1800, typeof(PrizePoolData))]
[ProtoInclude(1900, typeof(ResourcesPackData))]
[ProtoInclude(2000, typeof(SpecialOfferData))]
[ProtoInclude(2100, typeof(GeneralGameData))]
[ProtoInclude(2200, typeof(TipsCategoryData))]
[ProtoInclude(2300, typeof(TutorialData))]
[ProtoInclude(2400, typeof(UnitData))]
[ProtoInclude(2500, typeof(XpTableData))]
[ProtoInclude(2600, typeof(LeagueRewardData))]
[ProtoInclude(2700, typeof(Framework.Data.ABTestingData))]
[ProtoInclude(2800, typeof(LocalizedStringDataOptimized))]
[ProtoInclude(2900, typeof(AchievementData))]
[ProtoInclude(3000, typeof(LocalizedStringData))]
[ProtoInclude(3100, typeof(PackageData))]
[ProtoInclude(3200, typeof(PackageGroup))]
[ProtoInclude(3300, typeof(SoundData))]
public class GameData : ProxyWrapper, IContentRecord
{
    protected GameData()
    {
    }

    protected GameData(Type[]? ctorParametersType, object?[]? ctorParameters)
        : base(ctorParametersType, ctorParameters)
    {
    }

    /// <summary>Identifier within the record type; null until set. The empty string counts as set.</summary>
    [ProtoMember(1)]
    public string? ID { get; set; }

    public override string ToString() => TypeIdentity.ShortName(GetType()) + " - " + ID;
}
