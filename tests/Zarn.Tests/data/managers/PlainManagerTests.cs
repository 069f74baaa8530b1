/*
 * Tests that content managers declare the expected name and data file, and that the static Main
 * accessors follow the registered managers' data. The theory needs only a fresh manager and its
 * attribute, while the fact walks an ordered sequence: install a broker, register the managers,
 * load records, then read Main. The test class owns a GameHost that exists before a test body
 * starts and is disposed after it, because xUnit builds a new instance of the class for each case.
 */
using System.Reflection;
using QuorData;

namespace Zarn.Tests.data.managers;

public sealed class PlainManagerTests : IDisposable
{
    private readonly GameHost _game = new();
    [Theory]
    [InlineData(typeof(AchievementDataManager), "AchievementDataManager", "Data/Achievements.qrd")]
    [InlineData(typeof(DonationDataManager), "DonationDataManager", "Data/DonationData.qrd")]
    [InlineData(typeof(ABTestingDataManager), "ABTestingDataManager", "Data/ABTestingData.qrd")]
    [InlineData(typeof(BattleDataManager), "BattleDataManager", "Data/BattleData.qrd")]
    [InlineData(typeof(ClubBoosterDataManager), "ClubBoosterDataManager", "Data/ClubBoosterData.qrd")]
    [InlineData(typeof(ClubChallengeDataManager), "ClubChallengeDataManager", "Data/ClubChallengeData.qrd")]
    [InlineData(typeof(DeckDataManager), "DeckDataManager", "Data/DeckData.qrd")]
    [InlineData(typeof(GameModificatorDataManager), "GameModificatorDataManager", "Data/GameModificatorData.qrd")]
    [InlineData(typeof(GameplayDataManager), "GameplayDataManager", "Data/GameplayData.qrd")]
    [InlineData(typeof(GeneralGameDataManager), "GeneralDataManager", "Data/GeneralGameData.qrd")]
    [InlineData(typeof(ObjectiveDataManager), "ObjectiveDataManager", "Data/ObjectiveData.qrd")]
    [InlineData(typeof(PopUpDataManager), "PopUpDataManager", "Data/PopUpData.qrd")]
    [InlineData(typeof(SoundDataManager), "SoundDataManager", "Data/Sounds.qrd")]
    [InlineData(typeof(SpecialOfferDataManager), "SpecialOfferDataManager", "Data/SpecialOfferData.qrd")]
    [InlineData(typeof(TutorialDataManager), "TutorialDataManager", "Data/TutorialData.qrd")]
    [InlineData(typeof(LeaderBoardDataManager), "LeaderBoardDataManager", "Data/LeaderBoardData.qrd")]
    public void ManagersDeclareTheirNameAndFile(Type type, string name, string? file)
    {
        // Needs a public parameterless constructor on the manager, otherwise CreateInstance throws
        // before anything is compared.
        var manager = (IGameDataManager)Activator.CreateInstance(type)!;
        var attribute = type.GetCustomAttribute<GameDataManagerAttribute>()!;

        // Comparing tuples checks both values in one assertion. The declared name need not equal
        // the class name: GeneralGameDataManager answers to "GeneralDataManager".
        Assert.Equal((name, file), (manager.Name, attribute.File));
        Assert.Contains(type, DataManagerRegistry.Default.Types);
    }

    [Fact]
    public void MainIsTheFirstRecordWhateverItsId()
    {
        var broker = new GameDataBroker();
        // Main is static, so the broker has to be current before it is read. With no manager
        // registered it gives null instead of throwing.
        GameDataBroker.InstallCurrent(broker);
        Assert.Null(GameplayDataManager.Main);
        var gameplay = new GameplayDataManager();
        var general = new GeneralGameDataManager();
        broker.RegisterManager(gameplay);
        broker.RegisterManager(general);
        // Registration alone is not enough: without records Main is still null.
        Assert.Null(GeneralGameDataManager.Main);

        // "Other" comes before "Main" on purpose, so a lookup by the ID "Main" would pick the
        // second record and fail the check below.
        gameplay.UpdateData(new List<GameplayData> { new() { ID = "Other" }, new() { ID = "Main" } });
        general.UpdateData(new List<GeneralGameData> { new() { ID = "Main" } });

        Assert.Equal("Other", GameplayDataManager.Main!.ID);
        Assert.Same(general.Get("Main"), GeneralGameDataManager.Main);
        Assert.Same(general, broker.GetManagerByName("GeneralDataManager"));
    }

    public void Dispose() => _game.Dispose();
}
