// Written by hand in a generator's form: the registry's tables, one row per type or subtype, no reflection.
// Edit together with the message tables in tests/Zarn.Tests/data/generated, which pin every subtype and field number.
using Framework.Data;
using Tovin.Data;
using FrameworkABTestingData = Framework.Data.ABTestingData;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// The record types of the <c>GameData</c> message, in subtype-number order: 100 times the type's position,
    /// from the game's <c>ABTestingData</c> at 100 to <c>SoundData</c> at 3300.
    /// </summary>
    private static SubtypeRow<GameData>[] RecordSubtypes() => new[]
    {
        Record<ABTestingData>(100, WriteABTestingData, ReadABTestingData),
        Record<ArenaData>(200, WriteArenaData, ReadArenaData),
        Record<BattleData>(300, WriteBattleData, ReadBattleData),
        Record<ChestCycleData>(400, WriteChestCycleData, ReadChestCycleData),
        Record<ChestData>(500, WriteChestData, ReadChestData),
        Record<RarityRatiosData>(600, WriteRarityRatiosData, ReadRarityRatiosData),
        Record<ClubBoosterData>(700, WriteClubBoosterData, ReadClubBoosterData),
        Record<ClubChallengeData>(800, WriteClubChallengeData, ReadClubChallengeData),
        Record<DailyLoginSerieData>(900, WriteDailyLoginSerieData, ReadDailyLoginSerieData),
        Record<DeckData>(1000, WriteDeckData, ReadDeckData),
        Record<DonationData>(1100, WriteDonationData, ReadDonationData),
        Record<GameModificatorData>(1200, WriteGameModificatorData, ReadGameModificatorData),
        Record<GameplayData>(1300, WriteGameplayData, ReadGameplayData),
        Record<LeaderBoardDefinitionData>(1400, WriteLeaderBoardDefinitionData, ReadLeaderBoardDefinitionData),
        Record<LeaderBoardRewardData>(1500, WriteLeaderBoardRewardData, ReadLeaderBoardRewardData),
        Record<ObjectiveData>(1600, WriteObjectiveData, ReadObjectiveData),
        Record<PopUpData>(1700, WritePopUpData, ReadPopUpData),
        Record<PrizePoolData>(1800, WritePrizePoolData, ReadPrizePoolData),
        Record<ResourcesPackData>(1900, WriteResourcesPackData, ReadResourcesPackData),
        Record<SpecialOfferData>(2000, WriteSpecialOfferData, ReadSpecialOfferData),
        Record<GeneralGameData>(2100, WriteGeneralGameData, ReadGeneralGameData),
        Record<TipsCategoryData>(2200, WriteTipsCategoryData, ReadTipsCategoryData),
        Record<TutorialData>(2300, WriteTutorialData, ReadTutorialData),
        Record<UnitData>(2400, WriteUnitData, ReadUnitData),
        Record<XpTableData>(2500, WriteXpTableData, ReadXpTableData),
        Record<LeagueRewardData>(2600, WriteLeagueRewardData, ReadLeagueRewardData),
        Record<FrameworkABTestingData>(2700, WriteABTestingData, ReadABTestingData),
        Record<LocalizedStringDataOptimized>(
            2800,
            WriteLocalizedStringDataOptimized,
            ReadLocalizedStringDataOptimized),
        Record<AchievementData>(2900, WriteAchievementData, ReadAchievementData),
        Record<LocalizedStringData>(3000, WriteLocalizedStringData, ReadLocalizedStringData),
        Record<PackageData>(3100, WritePackageData, ReadPackageData),
        Record<PackageGroup>(3200, WritePackageGroup, ReadPackageGroup),
        Record<SoundData>(3300, WriteSoundData, ReadSoundData),
    };

    /// <summary>The typed references of the <c>GameDataReference</c> message.</summary>
    private static SubtypeRow<GameDataReference>[] ReferenceSubtypes() => new[]
    {
        Reference<UnitData>(100),
        Reference<ChestData>(200),
        Reference<PrizePoolData>(300),
        Reference<GameModificatorData>(400),
        Reference<SoundData>(500),
    };

    private static SerializerRegistry BuildRegistry() =>
        CreateBuilder(RecordSubtypes(), ReferenceSubtypes()).Build();

    /// <summary>
    /// The registry rows in key order: the derived types of the three hierarchies, the record root, the nested
    /// values and other messages (the reference and element roots among them), then the enumerations.
    /// </summary>
    internal static RegistryBuilder CreateBuilder(
        IReadOnlyList<SubtypeRow<GameData>> records,
        IReadOnlyList<SubtypeRow<GameDataReference>> references)
    {
        var builder = new RegistryBuilder()
            .AddDerived(new Hierarchy<GameData>(records))
            .AddDerived(new Hierarchy<GameDataReference>(references));
        AddLayoutModels(builder).Add<GameData>(WriteGameData, ReadGameData);
        AddValues(builder);
        AddFrameworkValues(builder);
        AddEnumerations(builder);
        return builder;
    }
}
