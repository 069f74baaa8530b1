/*
 * Checks which missions the mission manager makes active, what completing or collecting one does,
 * and what the list, the badge and the daily pick report. The tests write mission records into the
 * progression world, push objectives on a fresh manager and compare the ids in allObjectives, in
 * order. The world's clock, its script table and the static tutorial manager are the state that
 * the tests and the manager share. Records have to be in place before a push, since a push draws
 * from them.
 */
using QuorData;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.game.missions;

public sealed class ObjectiveManagerTests : IDisposable
{
    private readonly ProgressionWorld _world = new();

    public ObjectiveManagerTests()
    {
        // The tutorial manager also holds the marks of completed missions (see OBJ_done below).
        // Replacing it before the mission manager starts keeps marks of an earlier test out of
        // this one.
        TutorialManager.Instance = new TutorialManager();
        TutorialManager.Instance.Initialize();
        Manager = new ObjectiveManager();
        Manager.Initialize();
    }

    private ObjectiveManager Manager { get; }

    /// <summary>
    /// Read afresh on each use and kept in list order, so comparing it with a literal array checks
    /// order and repeats as well as membership.
    /// </summary>
    private string[] Active => Manager.allObjectives!.Select(m => m.refID!).ToArray();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The percentage script is "@" plus the id, which is the key a test uses in _world.Scripts to
    /// decide how complete the mission reads.
    /// </summary>
    private static ObjectiveData Mission(string id, ObjectiveType type, params string[] unlocks) => new()
    {
        ID = id, type = type, GetPercentageScript = "@" + id,
        objectivesToUnlock = unlocks.Select(u => new GameDataReference(u)).ToList(),
    };

    /// <summary>
    /// Start-up ids count from 1 and cyclic ids from 0: SetMissions(4, 3) gives S1 to S4, then C0
    /// to C2, then the extra records.
    /// </summary>
    private void SetMissions(int startUp, int cyclic, params ObjectiveData[] more) => _world.Objectives.UpdateData(
        Enumerable.Range(1, startUp).Select(i => Mission("S" + i, ObjectiveType.START_UP))
            .Concat(Enumerable.Range(0, cyclic).Select(i => Mission("C" + i, ObjectiveType.CYCLIC)))
            .Concat(more).ToList());

    /// <summary>
    /// Single throws when the id is missing or active twice, so each use also proves that exactly
    /// one copy was active.
    /// </summary>
    private void Complete(string id) => Manager.allObjectives!.Single(m => m.refID == id).CompleteObjective(1);

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void CyclicMissionsFillThePlacesOnlyWhenMoreThanTwoExist(int cyclic, int active)
    {
        SetMissions(0, cyclic);
        Manager.PushNextObjective();

        // Two cyclic records give no mission at all, while three and five both give three.
        // Distinct would lower the count if one record filled two places.
        Assert.Equal(active, Active.Distinct().Count());
        Assert.All(Manager.allObjectives!, m => Assert.True(m.isNew));
    }

    [Fact]
    public void AnAlreadyActiveStartUpIdIsConsumedWithoutASecondCopy()
    {
        SetMissions(4, 3);
        // Refreshing first loads the start-up ids, so S1 is made active by hand while the coming
        // push still has those ids to draw from.
        Manager.RefreshObjectiveIDS();
        Manager.PushObjective("S1");

        Manager.PushNextObjective();

        Assert.Equal(["S1", "S2", "S3"], Active);
        Assert.Equal(["S4"], Manager.allStartUpObjectiveIDS!);
    }

    [Fact]
    public void AStartUpCompletionBringsTheNextAndACyclicOneLeavesAPlaceUntilTheNextDay()
    {
        var player = new User();
        // The daily count is kept on the installed player, so this has to come before the first
        // completion.
        Framework.Save.GameLogicProvider.Instance.Install(player);
        SetMissions(4, 3);
        Manager.PushNextObjective();

        Complete("S1");
        // S4 moves up without another push, because completing a start-up mission fills its place
        // itself.
        Assert.Equal(["S2", "S3", "S4"], Active);
        Assert.True(Manager.IsObjectiveCompleted("S1"));
        // This uses up the start-up missions, and the three cyclic ones take the free places.
        foreach (string id in new[] { "S2", "S3", "S4" }) Complete(id);
        Assert.Equal(3, Active.Count(id => id.StartsWith('C')));

        Complete(Active[0]);
        Assert.Equal(2, Active.Length);
        // Five missions are complete by now, yet the daily count is 1: the four start-up
        // completions did not add to it.
        Assert.Equal(1, player.dailyCompletedMission);
        // The test pushes directly instead of moving the clock to the next day; the free place is
        // filled again.
        Manager.PushNextObjective();
        Assert.Equal(3, Active.Length);
    }

    [Fact]
    public void CollectingPaysTheMedalsAndRewardAndCompletesOnceTheFlightHasLanded()
    {
        var player = new User();
        Framework.Save.GameLogicProvider.Instance.Install(player);
        var locks = new List<string>();
        // Locks are noted with a plus and unlocks with a minus in one list, which shows their
        // order too.
        ModelShell.LockControl = id => locks.Add("+" + id);
        ModelShell.UnlockControl = id => locks.Add("-" + id);
        ObjectiveData record = Mission("S1", ObjectiveType.START_UP);
        (record.medalsReward, record.rewardData) = (2, new RewardData(CurrencyType.COINS, 30));
        _world.Objectives.UpdateData(new List<ObjectiveData> { record, Mission("S2", ObjectiveType.START_UP) });
        Manager.PushNextObjective();
        // Kept in a local because the mission leaves the active list on completion, and its
        // collected level is read afterwards.
        ObjectiveModel mission = Manager.allObjectives![0];

        mission.Collect(new Zarn.Tests.data.rules.FakeElement());
        Assert.Equal(["+objectiveModel"], locks);
        // Stops 0.2 seconds before the delay ends, when the mission must still be open. The next
        // 0.4 seconds carry the clock 0.2 past it.
        _world.Run(LootDataModel.updateDelay - 0.2);
        Assert.False(Manager.IsObjectiveCompleted("S1"));
        _world.Run(0.4);

        Assert.Equal(["+objectiveModel", "-objectiveModel"], locks);
        Assert.Equal((2, 30, 1), (player.missionMedals, player.coins, mission.levelCollected));
        Assert.True(Manager.IsObjectiveCompleted("S1"));
        Assert.Equal(["S2"], Active);
    }

    [Fact]
    public void AMailsMissionRemovesTheMailAndLeavesTheActiveListAlone()
    {
        SetMissions(3, 0, Mission("mailed", ObjectiveType.CYCLIC));
        Manager.PushNextObjective();
        var mail = new MailModel { uniqueID = "m1" };
        MailManager.Instance.RegisterNewMail(mail);
        // Built by hand and tied to the mail instead of being pushed, so it is not among the
        // active missions when it completes.
        var mission = new ObjectiveModel();
        mission.SetData("mailed");
        mission.SetParentMail(mail);

        mission.CompleteObjective(1);

        Assert.Equal(["S1", "S2", "S3"], Active);
        Assert.Empty(MailManager.Instance.allPendingMail!);
        Assert.True(Manager.IsObjectiveCompleted("mailed"));
    }

    [Fact]
    public void ADataUpdateAddsFollowUpsOfCompletedMissionsPastThree()
    {
        SetMissions(3, 0, Mission("done", ObjectiveType.START_UP, "next", "S1"),
            Mission("next", ObjectiveType.CYCLIC));
        // The tutorial id "OBJ_" plus the mission id marks a mission as completed, so "done"
        // counts as finished without having been active.
        TutorialManager.Instance.FinishTutorial("OBJ_done");
        Manager.PushNextObjective();

        // The second call proves that "next" is not added twice. S1 is a follow-up of "done" as
        // well, but it is already active and gets no second copy.
        Manager.OnDataUpdated();
        Manager.OnDataUpdated();

        Assert.Equal(["S1", "S2", "S3", "next"], Active);
    }

    [Fact]
    public void ACompletedMissionOpensItsFollowUpsAtOnceEvenPastThree()
    {
        SetMissions(4, 0, Mission("done", ObjectiveType.START_UP, "next", "S1"),
            Mission("next", ObjectiveType.CYCLIC));
        Manager.PushNextObjective();
        // S1 is finished first so that "done" later has one completed follow-up and one open one.
        Complete("S1");
        Assert.Equal(["S2", "S3", "S4"], Active);
        // A direct push is not held to three places: "done" becomes the fourth active mission.
        Manager.PushObjective("done");

        Complete("done");

        // A follow-up already completed (S1) is not given again.
        Assert.Equal(["S2", "S3", "S4", "next"], Active);
        Assert.DoesNotContain("done", Manager.allStartUpObjectiveIDS!);
    }

    [Fact]
    public void TheEmptyListShowsTheDailyChestAndComeBackRowsAndMissionsShowAsCards()
    {
        var area = new FakeArea();
        Manager.DrawAllObjectiveOnScrollArea(area);
        Assert.Equal([("DailyFreeChest", (object)"dailyChest"), ("ObjectiveComebackTomorrow", 0)], area.Rows);

        SetMissions(1, 0);
        Manager.PushNextObjective();
        // No area is passed here, so the manager has to remember the one from the first draw;
        // hence two draws in total.
        Manager.RefreshCurrentMenu();
        Assert.Equal(["DailyFreeChest", "ObjectiveCard"], area.Rows.Select(r => r.Template));
        Assert.Equal(2, area.Draws);
    }

    [Fact]
    public void TheDailyMissionIsACompleteOneWhenThereIsOneAndTheBadgeCountsNewOrCompleteOnes()
    {
        Assert.Null(Manager.GetDailyObjective());
        SetMissions(3, 0);
        Manager.PushNextObjective();
        // A script value of 1 makes S2 complete. It is also still new, but the badge counts it
        // once, giving 3 and not 4.
        _world.Scripts["@S2"] = _ => 1f;
        Assert.Equal(3, Manager.GetNumberOfInterestingObjective());
        foreach (ObjectiveModel mission in Manager.allObjectives!) mission.isNew = false;

        Assert.Equal(1, Manager.GetNumberOfInterestingObjective());
        // The pick varies between calls when nothing is complete, so one call would prove little;
        // twenty in a row must all give S2.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("S2", Manager.GetDailyObjective()!.refID));
        _world.Scripts.Remove("@S2");
        // With no complete mission, sixty picks must reach all three. If the pick is even, missing
        // one has a chance below one in a billion.
        Assert.Equal(3, Enumerable.Range(0, 60).Select(_ => Manager.GetDailyObjective()!.refID).Distinct().Count());
    }

    [Theory]
    [InlineData(3, -1, 3)]
    [InlineData(0, -1, 100)]
    [InlineData(3, 2, 2)]
    public void CountingCollectableLevelsEndsAndRestoresTheLevel(int targets, int completeBelowLevel, int count)
    {
        ObjectiveData record = Mission("m", ObjectiveType.CYCLIC);
        record.targetValues =
            Enumerable.Range(1, targets).Select(v => new Framework.Data.IntData { value = v }).ToList();
        _world.Objectives.UpdateData(new List<ObjectiveData> { record });
        var mission = new ObjectiveModel { levelCollected = 0 };
        mission.SetData("m");
        // A negative level bound stands for a script that ignores the level and always reads complete.
        _world.Scripts["@m"] = _ => completeBelowLevel < 0 || mission.levelCollected < completeBelowLevel ? 1.5f : 0f;

        // A script that always reads complete is stopped at the number of target values, 3, or at
        // 100 when there are none. With a bound of 2, levels 0 and 1 read complete and level 2
        // does not, so the count is 2.
        Assert.Equal(count, mission.FoundAllCollectAvailable());
        // The script reads levelCollected, so counting has to raise it level by level and then put
        // the old value back.
        Assert.Equal(0, mission.levelCollected);
        bool capped = completeBelowLevel < 0;
        Assert.Equal(capped, _world.Driven.Console.Lines.Any(l => l.Message.Contains("Mission m stays complete")));
    }

    /// <summary>
    /// Stands in for the scroll area. It copies the rows at each bind, so later changes to the
    /// manager's list cannot alter what was recorded, and Clear does not count as a draw.
    /// </summary>
    private sealed class FakeArea : IObjectiveListArea
    {
        public List<(string Template, object Row)> Rows { get; private set; } = new();
        public int Draws { get; private set; }
        public bool IsDestroyed => false;
        public void Clear() => Rows = new();
        public void Bind(IReadOnlyList<(string Template, object Row)> rows)
        {
            Rows = rows.ToList();
            Draws++;
        }
        public void ScrollToTop()
        {
        }
        public void Update()
        {
        }
    }
}
