/*
 * Opens the shipped "EndOfGame" window in a battle scene and steps its clock by hand to check the
 * debrief icons. One test follows a roster of three through its timed entrance, up to the leave
 * button. The other creates icons directly, one bound to end statistics and one to unrelated data,
 * and compares their texts.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Game;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.battle;

/// <summary>The shipped debrief icon and the "EndOfGame" roster of the local team, on a driven clock.</summary>
public sealed class DebriefIconTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly BattleScreensWorld _world;

    public DebriefIconTests(ShippedContent content) => _world = new BattleScreensWorld(content);

    public void Dispose() => _world.Dispose();

    private static string Text(QRWElement icon, string id) => ((QRWLabel)icon.FindChild(id, true)!).Text ?? "";

    [Fact]
    public void ARosterOfThreeFillsTheFirstThreeOfFiveColumnsAndItsEarliestBestUnitIsMarked()
    {
        Team team = _world.Battle.AddTeam(TEAM_SIDE.BLUE, 3, local: true);
        // The scores must be set before the screen is added: the best unit is already marked when
        // the icons are read below, before any frame has been stepped.
        for (int i = 0; i < 3; i++) team.players[i].hiddenScore = new[] { 50, 80, 80 }[i];

        QRWContainer roster = UIManager.AddScreen("EndOfGame", 501)!;
        var icons = Enumerable.Range(1, 3).Select(n => roster.FindChild("PlayerDebriefIcon" + n, true)!).ToList();
        QRWElement leave = roster.FindChild("Button1", true)!;
        Assert.False(leave.Visible);

        // Container2 is 1000 wide: columns of 200, centred at -400, -200, 0, 200 and 400.
        Assert.Equal([-400f, -200f, 0f], icons.Select(icon => icon.X));
        // Of the two units tied at 80 the first alone is marked, unlike on the units page, where
        // all tied units are.
        Assert.Equal([false, true, false], icons.Select(icon => icon.Get("isMVP") is true));
        var firstShown = new int?[3];
        for (int frame = 1; frame <= 40; frame++)
        {
            _world.Step();
            // Keeps the first frame at which an icon is no longer fully transparent; it stays null
            // until then. The 40 frames cover 1.25 s, enough for the third icon at about 0.9 s.
            for (int i = 0; i < 3; i++) firstShown[i] ??= icons[i].Opacity > 0f ? frame : null;
        }
        // 1/32 s frames: the icons start 0.3 s (about 10 frames) apart, the first 0.3 s in.
        Assert.InRange(firstShown[0]!.Value, 10, 11);
        Assert.InRange(firstShown[1]!.Value - firstShown[0]!.Value, 9, 11);
        Assert.InRange(firstShown[2]!.Value - firstShown[1]!.Value, 9, 11);
        // Another 6 s, well past the leave button's delay and the icons' entrance.
        _world.Step(32 * 6);
        Assert.Equal([false, true, false], icons.Select(icon => icon.FindChild("PlayerIsMVP", true) != null));
        Assert.Equal(["50", "80", "80"], icons.Select(icon => Text(icon, "ScoreLabel")));
        Assert.True(leave.Visible, "the leave button after 2.5 s");
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void AnIconBoundToEndStatisticsShowsThemAndOtherDataKeepsTheLayoutsTexts()
    {
        QRWContainer host = UIManager.AddScreen("EndOfGame", 501)!;
        var stat = new EndBattleStat
        {
            cardID = "Rifle", level = 2, numberOfKill = 4, numberOfDeath = 1, damageInflicted = 950,
            damageBlocked = 120, hiddenScore = 640,
        };

        QRWElement filled = UIUtils.CreateElement(host, "PlayerDebriefIcon", stat, 7)!;
        QRWElement other = UIUtils.CreateElement(host, "PlayerDebriefIcon", "not a statistic", 8)!;
        other.CallFunction("AnimateIntro", []);
        _world.Step(96);

        // The level is stored counting from zero and shown counting from one, so level 2 reads
        // "3". The other values appear as they are.
        Assert.Equal(["3", "4", "1", "950", "120", "640"],
            new[] { "Level", "KillCount", "DeathCount", "DMG", "DMGBlocked", "ScoreLabel" }
                .Select(id => Text(filled, id)));
        // This world holds no unit records, so the card keeps its layout look: what counts is what it is bound to.
        Assert.Equal("Rifle", filled.FindChild("UnitPreview", true)!.DataContext);
        Assert.Equal(["1", "0", "0"], new[] { "Level", "KillCount", "ScoreLabel" }.Select(id => Text(other, id)));
        // The entrance runs whatever the icon is bound to: after 96 frames, 3 s, it is fully
        // opaque to two decimals.
        Assert.Equal(1f, other.Opacity, 2);
        Assert.Empty(_world.Errors);
    }
}
