/*
 * Checks the scripts of the missions: progress, starting value, next target and what the mission
 * button does. Progress comes from player counters, friends, the club or a finished tutorial,
 * which each test sets before it runs a script on a FakeObjective. Button tests read the screens'
 * journal instead, where the order of entries counts. Friends and club live in singleton managers,
 * so the exact counts expected here depend on those starting out empty.
 */
using QuorData;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.data.scripts;

public sealed class MissionScriptTests : IDisposable
{
    private readonly ScriptWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Script names are put together from mission and property, so a wrong part shows up only when
    /// the script is run.
    /// </summary>
    private object? Run(string mission, string property, object? argument) =>
        _world.Run("@Data_ObjectiveData_" + mission + "_" + property, argument);

    /// <summary>
    /// Cyclic battle and chest missions count from the initial value: 12 - 7 = 5 of 10 gives 0.5.
    /// Progress is not capped, as 20 - 7 = 13 of 10 gives 1.3. win3RowCyclic reads its counter as
    /// it stands, 2 of 3, despite the initial value 1.
    /// </summary>
    [Theory]
    [InlineData("totalBattleCyclic", 7, 12, 0.5f, "5/10")]
    [InlineData("totalBattleCyclic", 7, 20, 1.3f, "13/10")]
    [InlineData("totalBattleHardCyclic", 0, 5, 0.25f, "5/20")]
    [InlineData("totalBattle", 3, 7, 1.4f, "7/5")] // no initial value: the counter itself
    [InlineData("openChest", 2, 3, 0.6f, "3/5")] // its initial value is taken but not used
    [InlineData("openChestCyclic", 2, 7, 0.5f, "5/10")]
    [InlineData("win3RowCyclic", 1, 2, 2f / 3f, "2/3")]
    public void CounterMissionsMeasureProgressAgainstTheirTarget(
        string mission,
        int initValue,
        int counter,
        float percentage,
        string text)
    {
        // All three counters get the same number so that one theory can serve missions reading
        // different ones; the next test tells the counters apart.
        _world.Player.numberOfOnlineGame = counter;
        _world.Player.totalChestOpen = counter;
        _world.Player.victoryInARow = counter;
        var model = new FakeObjective { refID = mission, initValue = initValue };

        Assert.Equal(percentage, (float)Run(mission, "GetPercentageScript", model)!, 5);
        Assert.Equal(text, Run(mission, "GetProgressStringScript", model));
    }

    [Theory]
    [InlineData("addNewFriendsCyclic", 2)]
    [InlineData("donateCardCyclic", 11)]
    [InlineData("duelBattleCyclic", 12)]
    [InlineData("levelUpCyclic", 13)]
    [InlineData("openChest", 14)]
    [InlineData("openChestCyclic", 14)]
    [InlineData("totalBattleCyclic", 15)]
    [InlineData("totalBattleHardCyclic", 15)]
    public void InitialValueIsTheCounterWhenTheMissionStarts(string mission, int expected)
    {
        // Every source holds a different number, so a script that reads the wrong counter returns
        // a value its row does not expect.
        AddFriends("f1", "f2");
        (_world.Player.lifeTimeDonation, _world.Player.numberOfDuel, _world.Player.numberOfUnitLevelUp) = (11, 12, 13);
        (_world.Player.totalChestOpen, _world.Player.numberOfOnlineGame) = (14, 15);

        Assert.Equal(expected, Run(mission, "GetInitValueScript", new FakeObjective()));
    }

    [Fact]
    public void FriendAndClubMissionsReadTheSocialAndClubManagers()
    {
        AddFriends("f1", "f2");
        var model = new FakeObjective { initValue = 1 };

        // The same two friends count differently: addNewFriendsCyclic subtracts the initial value,
        // 2 - 1 = 1, while followFriends takes both.
        Assert.Equal("1/5", Run("addNewFriendsCyclic", "GetProgressStringScript", model));
        Assert.Equal("2/10", Run("followFriends", "GetProgressStringScript", model));
        Assert.Equal("0/1", Run("joinClub", "GetProgressStringScript", new FakeObjective()));
        ClubManager.Instance.playerGroupID = "club";
        Assert.Equal(1f, Run("joinClub", "GetPercentageScript", new FakeObjective()));
    }

    [Fact]
    public void PhotoPageMissionIsCompletedByItsButton()
    {
        var model = new FakeObjective { refID = "followInstagram" };
        Assert.Equal("0/1", Run("followInstagram", "GetProgressStringScript", model));

        Run("followInstagram", "clickOnButtonScript", model);

        // The click itself marks the mission as done by writing 1 to initValue, which the progress
        // scripts then read. Nothing checks that the page was really visited.
        Assert.Equal(1, model.initValue);
        Assert.Equal(("1/1", 1f), (Run("followInstagram", "GetProgressStringScript", model),
            Run("followInstagram", "GetPercentageScript", model)));
        Assert.Equal(["URL https://photos.example.com/zarn", "RefreshMissions"], _world.Screens.journal);
    }

    [Fact]
    public void FriendCodeMissionFollowsItsTutorial()
    {
        var model = new FakeObjective { refID = "shareFriendCode" };
        Assert.Equal(0f, Run("shareFriendCode", "GetPercentageScript", model));

        // The tutorial id must equal the mission's refID, since completion is looked up under that
        // name.
        _world.Screens.finishedTutorials.Add("shareFriendCode");

        Assert.Equal((1f, "1/1"), (Run("shareFriendCode", "GetPercentageScript", model),
            Run("shareFriendCode", "GetProgressStringScript", model)));
    }

    [Theory]
    [InlineData("donateCardCyclic")]
    [InlineData("duelBattleCyclic")]
    [InlineData("followFriends")]
    [InlineData("levelUpCyclic")]
    [InlineData("totalBattle")]
    [InlineData("totalBattleCyclic")]
    [InlineData("totalBattleHardCyclic")]
    [InlineData("win3RowCyclic")]
    public void MostButtonsCloseTheMissionMenu(string mission)
    {
        Run(mission, "clickOnButtonScript", new FakeObjective());

        Assert.Equal(["Close MissionMenu"], _world.Screens.journal);
    }

    [Theory]
    [InlineData("joinClub")]
    [InlineData("shareFriendCode")]
    public void TutorialButtonsCloseTheMenuThenStartTheirTutorialOnTheMainMenu(string mission)
    {
        // The tutorial entry prints the Id of the window it is given, so an open MainMenu is
        // needed for that name to appear.
        _world.Screens.Open("MainMenu");

        Run(mission, "clickOnButtonScript", new FakeObjective { refID = mission });

        Assert.Equal(["Close MissionMenu", "Tutorial " + mission + " on MainMenu"], _world.Screens.journal);
    }

    [Fact]
    public void NewFriendsButtonOpensTheFriendsMenuAndPressesItsFriendButton()
    {
        // Add returns the new child, so the button sits inside List and is found only by a deep
        // search. Opening the menu beforehand matters: SwitchToScreen would otherwise create an
        // empty one without the button.
        _world.Screens.Open("FriendsMenu").Add("List").Add("FriendButton");

        Run("addNewFriendsCyclic", "clickOnButtonScript", new FakeObjective());

        Assert.Equal(["Switch FriendsMenu on 502", "FriendButton.OnClick(FriendsMenu)"], _world.Screens.journal);
    }

    /// <summary>
    /// The rows fit (step + 1) times 5 up to step 3, times 7 from 4 to 9 and times 10 from 10: step
    /// 3 gives 20, step 4 gives 35, step 9 gives 70 and step 10 gives 110.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 20)]
    [InlineData(4, 35)]
    [InlineData(9, 70)]
    [InlineData(10, 110)]
    [InlineData(12, 130)]
    public void ChestMissionsGrowTheirTargetsByStep(int step, int target)
    {
        Assert.Equal(target, Run("openChest", "GetNextTargetValueScript", step));
        Assert.Equal(target, Run("openChestCyclic", "GetNextTargetValueScript", step));
    }

    private static void AddFriends(params string[] ids)
    {
        foreach (string id in ids) SocialManager.Instance.allFriends.Add(new FriendModel(id, null, FriendModel.OwnNetwork));
    }
}
