using Framework.IO;
using Vexel;
using Zarn.Platform;
using Zarn.Tests.app;
using Zarn.Tests.online;

namespace Zarn.Tests.desktop;

/// <summary>
/// A player who signed in with Facebook before, booted in the test process on the desktop's content with its
/// shipped fake account, whose friends' pictures the backend stand-in's static-file host serves from the shipped
/// seed on a free loopback port.
/// </summary>
public sealed class FacebookEndToEndTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const string ShippedStaticUrl = "http://127.0.0.1:5059/";

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-facebook-").FullName;
    private readonly PreparedSaveFolders _saves;

    public FacebookEndToEndTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        FileCache.Configure(null);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void TheStartUpSignsInAgainNamesThePlayerAndTheFriendsPicturesComeFromLoopback()
    {
        string content = Path.Combine(Path.GetDirectoryName(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"))!, "content");
        using var game = new BootedGame(content, _saves.CopyOf(PreparedSaves.FacebookSignedIn, _folder));
        using InProcessBackend backend = InProcessBackend.Start(seedFolder: Path.Combine(content, "backend"));
        string served = "http://127.0.0.1:" + backend.Host.StaticPort + "/";
        FacebookFixture shipped = DesktopFacebook.Current.Fixture;
        Assert.Equal("Ann Lee", shipped.Account.Name);
        DesktopFacebook.Current.Fixture = new FacebookFixture
        {
            Account = shipped.Account,
            Friends = shipped.Friends.Select(f => new FacebookFixtureFriend
            {
                Id = f.Id, Name = f.Name, PictureUrl = f.PictureUrl.Replace(ShippedStaticUrl, served),
            }).ToList(),
        };

        game.Boot(untilMenu: true);

        // The attempt ended, signed in (the account holder's listeners hear of it only with the online switch on).
        Assert.True(QRUser.Facebook is SocialInterfaceFacebook { IsConnecting: false } facebook && facebook.IsConnected());
        Assert.Equal("Ann L.", QRUserData.Instance!.GetPlayerName());
        Assert.Equal(shipped.Account.PictureUrl, QRUserData.Instance.PictureUrl);
        WebRequestSettings.For(game.Host.Engine).RunInline = true;
        var pages = new List<List<Friend>>();
        new FacebookFriendList(FacebookFriendType.Playing, 3).LoadMore((_, added) => pages.Add(added));
        game.Host.StepUntil(() => pages.Count == 1, "the first page of friends and its pictures", maxFrames: 600);

        Assert.Equal(3, pages[0].Count);
        Assert.All(pages[0], f => Assert.True(f.ProfilePicture is { width: 64 }, f.Name));
        Assert.Equal(3, Directory.GetFiles(FileCache.CachePath).Length);
        Assert.Equal(["API GET me?fields=name,gender,picture.type(large)",
            "API GET /me/friends?fields=id,name,picture.type(square)&limit=3"],
            DesktopFacebook.Current.Calls.Where(c => c.StartsWith("API", StringComparison.Ordinal)));
    }
}
