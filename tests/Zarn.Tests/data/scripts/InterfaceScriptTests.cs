/*
 * Checks the scripts behind pop-ups, achievements and the shop gift by running them by name in one
 * ScriptWorld per test. The pop-up tests compare the whole journal that FakeScreens and its
 * elements write to, so a missing, extra or reordered call fails them. The constructor opens the
 * main menu with its battle page, which the pop-ups of that page need in order to act. The other
 * tests set player fields and compare the script's result.
 */
using QuorData;

namespace Zarn.Tests.data.scripts;

public sealed class InterfaceScriptTests : IDisposable
{
    private readonly ScriptWorld _world = new();

    public InterfaceScriptTests() => _world.Screens.Open("MainMenu").Add("BattleScreen");

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each row pairs a pop-up with its full journal. Order matters: AddNextChest calls the page
    /// before it registers, while the AddPending scripts register first.
    /// </summary>
    public static TheoryData<string, string[]> PopUps => new()
    {
        { "AddNextChest", ["Lock", "BattleScreen.AddNextChest()", "Register AddNextChest"] },
        { "AddPendingCoins", ["Lock", "Register BattleScreen", "BattleScreen.AddPendingCoins()"] },
        { "AddPendingZarn", ["Lock", "Register BattleScreen", "BattleScreen.AddPendingZarn()"] },
        { "AddPendingTrophies", ["Lock", "Register BattleScreen", "BattleScreen.AddPendingTrophies()"] },
        { "ArenaUp", ["Switch ArenaUp on 502", "Register ArenaUp"] },
        { "DisplaySecondSessionSpecialOffer", ["ShowOffer"] },
        { "InternetRequired", ["Switch InternetRequired on 0", "Register InternetRequired"] },
        { "LevelUp", ["Switch PlayerLevelUp on 502", "Register LevelUp"] },
        { "PurchaseSuccess", ["Switch PurchaseSuccess on 0"] },
        { "SaveError_OutOfMemory", ["PopupOk MainMenu.Save.Error MainMenu.Save.OutOfMemory"] },
        { "SaveError_Unauthorized", ["PopupOk MainMenu.Save.Error MainMenu.Save.Unauthorized"] },
        { "seasonOver", ["Switch SeasonIsOver on 0", "Register SeasonIsOver"] },
        { "ServerFailure", ["Switch ServerFailure on 0", "Register ServerFailure"] },
    };

    [Theory]
    [MemberData(nameof(PopUps))]
    public void PopUpsActInOrder(string popUp, string[] effects)
    {
        _world.Run("@Data_PopUpData_" + popUp + "_popUpScript", (object?)null);

        Assert.Equal(effects, _world.Screens.journal);
    }

    [Theory]
    [InlineData("AddNextChest")]
    [InlineData("AddPendingCoins")]
    [InlineData("AddPendingZarn")]
    [InlineData("AddPendingTrophies")]
    public void APopUpOfTheBattlePageWaitsForThePageWithoutLockingTheQueue(string popUp)
    {
        // With the main menu gone, FindOpenWindow returns null for it. The script must then ask to
        // keep the pop-up, and a Lock entry here would mean it had disabled the queue first.
        _world.Screens.open.Remove("MainMenu");

        _world.Run("@Data_PopUpData_" + popUp + "_popUpScript", (object?)null);

        Assert.Equal(["Keep"], _world.Screens.journal);
        Assert.Empty(_world.Failures);
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 21)]
    public void AchievementsAreMetFromTheirCount(bool met, int games)
    {
        // The rows give 20 and 21 - 2 = 19 games, the two sides of the threshold. Both counts are
        // above 5 and below 200, so the other two results stay fixed.
        _world.Player.totalOnlineGames = games - (met ? 0 : 2);

        Assert.Equal(met, _world.Run("@Data_Achievements_20OnlineGames_ConditionScript"));
        Assert.Equal(true, _world.Run("@Data_Achievements_5OnlineGames_ConditionScript"));
        Assert.Equal(false, _world.Run("@Data_Achievements_200OnlineGames_ConditionScript"));
    }

    [Theory]
    [InlineData(3, 10, 17)]
    [InlineData(2, 10, 14)] // 13.5 rounded up
    [InlineData(1, 10, 10)] // a whole product is not raised
    public void ShopGiftGrowsWithTheArena(int arena, int min, int expected)
    {
        _world.Player.arenaLevel = arena;
        var reward = new RewardData { QuantityInterval = new IntInterval { min = min, max = 99 } };

        // The minimum is multiplied by the arena factor from FakeRules and rounded up: arena 3
        // gives (3 - 1) * 0.35 + 1 = 1.7, so 10 becomes 17. The max of 99 plays no part in these
        // results.
        Assert.Equal(expected,
            _world.Run("@Data_ResourcesPackData_ShopGift_packs_0_itemList_rewards_0_QuantityScript", reward));
    }
}
