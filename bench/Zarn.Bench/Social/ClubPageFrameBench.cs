using BenchmarkDotNet.Attributes;
using Framework.UI;
using Zarn.Bench.Interface;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.club;

namespace Zarn.Bench.Social;

/// <summary>
/// One headless frame of the club page at rest for a player in a club: the in-club bar with the emblem, name, score
/// and rank and its four buttons over the member list of five, beside the UI package drawing the very same widgets,
/// copied one for one onto plain objects with no element, tween or script behind them. Both sides run the same game
/// world with no backend. Target: the club page's frame at most twice the plain widgets' frame, and 0 B allocated
/// per frame in steady state.
/// </summary>
[MemoryDiagnoser]
public class ClubPageFrameBench
{
    private const float Step = 1f / 60f;
    // Three seconds: the page's slide, the bar's first draw and the list's rows one after another are over.
    private const int SettleFrames = 180;

    private ShippedContent _content = null!;
    private ClubRig _rig = null!;

    [GlobalSetup(Target = nameof(ClubPageAtRest))]
    public void SetupClubPage() => OpenClubPage();

    [GlobalSetup(Target = nameof(SameWidgetsPlain))]
    public void SetupPlain()
    {
        OpenClubPage();
        Vexel.Engine engine = _rig.Game.Host.Engine;
        int pageDraws = PlainWidgetCopies.DrawCount(engine);
        var plain = new PlainWidgetCopies();
        plain.CopyDrawn();
        UIManager.CloseAll();
        plain.HideOriginals();
        _rig.Game.Host.Step(Step, SettleFrames);
        int plainDraws = PlainWidgetCopies.DrawCount(engine);
        // Both sides must draw the same frame, or the comparison means nothing.
        if (plainDraws != pageDraws)
        {
            throw new InvalidOperationException($"The plain widgets draw {plainDraws} times, the club page {pageDraws}.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _rig.Dispose();
        _content.Dispose();
    }

    /// <summary>The club page's frame at rest: the in-club bar and the member list.</summary>
    [Benchmark]
    public void ClubPageAtRest() => _rig.Game.Host.Step(Step);

    /// <summary>The same visible widgets as plain objects, drawn by the UI package alone.</summary>
    [Benchmark(Baseline = true)]
    public void SameWidgetsPlain() => _rig.Game.Host.Step(Step);

    private void OpenClubPage()
    {
        _content = new ShippedContent();
        _rig = new ClubRig(_content);
        ClubModel club = ClubRig.GiveClub("Owls", ("co", ClubModel.CoLeaderRank), ("a", ClubModel.MemberRank),
            ("b", ClubModel.MemberRank), ("c", ClubModel.MemberRank));
        DateTime now = Zarn.Game.User.NowUniversal();
        int score = 1_500;
        foreach (global::Online.GroupMember member in club.playerGroup!.Members!)
        {
            club.clubMemberModels[member.ProfileId!] = new ClubMemberModel
            {
                profile = new Zarn.Game.ProfileModel
                {
                    profileID = member.ProfileId, userName = "Player " + member.ProfileId, lasConnectionTime = now,
                    level = 4, countryCode = "de",
                },
                playerGroupMember = member, clubModel = club, score = score -= 100,
            };
        }
        _rig.OpenClubPage();
        ClubRig.Hub.CallFunction("DisplayTopBar", []);
        ClubRig.Hub.CallFunction("DisplayCategory", ["members", club]);
        // No backend answers the bench's game: with the online switch on, the tracking id is asked for again every
        // 30 s and each failed try allocates, on both sides alike, which is no part of either frame. Off, as the
        // feed bench's game has it, the try waits for the switch and allocates nothing.
        global::Online.OnlineCore.OnlineEnabled = false;
        _rig.Game.Host.Step(Step, SettleFrames);
        if (ClubRig.TopBar.FindChild("MemberButton", true) is not { Visible: true })
        {
            throw new InvalidOperationException("The club page does not show its in-club bar.");
        }
        if (ClubRig.Holder.FindChild("MemberZone", true) is not { } zone
            || ClubRig.Descendants(zone).All(e => e.DataContext is not ClubMemberModel))
        {
            throw new InvalidOperationException("The club page does not show its member list.");
        }
    }
}
