using QuorWin;
using Zarn.Screens;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.club;

/// <summary>The club page as the hub of the club screens: its categories, its bars and their buttons.</summary>
public sealed class ClubHubTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ClubRig _rig;

    public ClubHubTests(ShippedContent content) => _rig = new ClubRig(content);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void APlayerWithoutAClubSeesTheJoinBarAndTheCreateButtonOpensTheForm()
    {
        _rig.OpenClubPage();
        Assert.Equal(["JoinClubBar"], ClubRig.Shown(ClubRig.TopBar));
        Assert.Equal(["ClubJoin"], ClubRig.Shown(ClubRig.Holder));

        _rig.Tap(ClubRig.Find(ClubRig.TopBar, "CreateClub"));

        Assert.Equal(["ClubCreate"], ClubRig.Shown(ClubRig.Holder));
    }
}
