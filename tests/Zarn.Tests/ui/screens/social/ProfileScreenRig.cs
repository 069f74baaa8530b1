using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.club;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// The booted game at its home page (the club screens' rig), with the profile, friends, fan-base and flag windows
/// opened as their openers do. Frames are 1/60 s.
/// </summary>
public abstract class ProfileScreenRig : IClassFixture<ShippedContent>, IDisposable
{
    private protected ProfileScreenRig(ShippedContent content) => Rig = new ClubRig(content);

    private protected ClubRig Rig { get; }

    protected static SocialManager Social => SocialManager.Instance;

    protected static User Player => User.Instance!;

    /// <summary>Another player's profile with a name, a level and a flag.</summary>
    protected static ProfileModel Other(string id = "ace") =>
        new() { profileID = id, userName = "Ace", level = 7, trophy = 1500, countryCode = "fr" };

    /// <summary>The profile page opened and bound as a leaderboard row does.</summary>
    protected QRWContainer OpenProfile(ProfileModel profile)
    {
        QRWContainer window = UIManager.SwitchScreen("ProfileInfos", 0)!;
        window.BindData(profile);
        Rig.Frames(2);
        return window;
    }

    protected static QRWElement Part(QRWElement under, string id) =>
        under.FindChild(id, true) ?? throw new KeyNotFoundException(id);

    protected static string? Text(QRWElement under, string id) => ClubRig.Text(Part(under, id));

    /// <summary>The unit ids of the player's cards, unlocked or locked.</summary>
    protected static List<string> Units(bool unlocked) =>
        Player.allUnits.Where(u => u.Value.unlocked == unlocked).Select(u => u.Key).ToList();

    protected static ProfileDeckCard Card(string unit, int level = 2) =>
        new() { unit = new GameDataReference<UnitData>(unit), level = level };

    public void Dispose() => Rig.Dispose();
}
