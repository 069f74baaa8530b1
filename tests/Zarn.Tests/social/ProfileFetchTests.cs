using Zarn.Tests.online;
using Zarn.Tests.online.legacy;
using Framework.Core;
using Framework.QuorWin;
using Online;
using Online.Legacy;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.game;

namespace Zarn.Tests.social;

/// <summary>Other players' profiles read from player storage, the shared profile cache, the season's top three,
/// a profile screen's download and the avatar portrait.</summary>
public sealed class ProfileFetchTests : IDisposable
{
    private readonly ProgressionWorld _world = new();
    private readonly StandInFiles _files;

    public ProfileFetchTests()
    {
        _world.RegisterWindows();
        _files = new StandInFiles();
        _files.LogIn("me");
        SocialManager.Instance.cachedProfileID = "me";
        Store("ace", new ProfileModel { profileID = "ace", userName = "Ace", level = 12 });
        Store("me", new ProfileModel { profileID = "me", userName = "Me" });
        // A record that claims another player's id.
        Store("liar", new ProfileModel { profileID = "ace", userName = "Fake" });
        // Cut off in the middle of the JSON and stored as raw bytes, since ProfileJson.Write would
        // give a complete record.
        _files.PutShared("bad/profile", "{\"level\":"u8.ToArray());
    }

    public void Dispose()
    {
        _files.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// The storage name comes from the id argument and not from the profile, which lets "liar" hold
    /// a record whose profileID says "ace".
    /// </summary>
    private void Store(string id, ProfileModel profile) => _files.PutShared(id + "/profile", ProfileJson.Write(profile));

    /// <summary>
    /// The result and the list are handed to the coroutine, which fills them while the world runs;
    /// they are complete only after that run.
    /// </summary>
    private (BatchOperationResult<Blob> Result, List<ProfileModel> Profiles) Fetch(params string[] ids)
    {
        var result = new BatchOperationResult<Blob>();
        var profiles = new List<ProfileModel>();
        SystemUpdaterComponent.Instance!.StartCoroutine(
            SocialManager.Instance.FetchPlayerProfiles(ids.ToList(), result, profiles));
        _world.Run(0.2);
        return (result, profiles);
    }

    /// <summary>
    /// Gives null when nothing is cached for the id, so a null in an assertion means that the
    /// profile is absent or has no name.
    /// </summary>
    private static string? Cached(string id) =>
        SocialManager.ProfileCache.TryGet(id, out ProfileModel? profile) ? profile?.userName : null;

    [Fact]
    public void FetchedProfilesAreReadAndCachedUnderTheirStoredNameButTheOwnIsNotCached()
    {
        (BatchOperationResult<Blob> result, List<ProfileModel> profiles) = Fetch("ace", "me", "liar", "bad", "ghost");

        // The unreadable "bad" and the missing "ghost" are left out without failing the batch. The
        // record of "liar" comes back with its storage name as its id, so its "Fake" does not
        // overwrite "Ace" in the cache.
        Assert.True(result.Successful);
        Assert.Equal([("ace", "Ace"), ("me", "Me"), ("liar", "Fake")],
            profiles.Select(p => (p.profileID, p.userName)));
        Assert.Equal(("Ace", "Fake", (string?)null), (Cached("ace"), Cached("liar"), Cached("me")));
    }

    [Fact]
    public void NoIdsAsksNothingAndSucceedsEmpty()
    {
        (BatchOperationResult<Blob> result, List<ProfileModel> profiles) = Fetch();

        Assert.True(result.Successful);
        // Data must be an empty collection, not null, even though no id was asked for.
        Assert.Equal((0, 0), (result.Data!.Count, profiles.Count));
    }

    [Fact]
    public void WithoutAStorageServiceTheFetchFailsAndReadsNothing()
    {
        // Removed after the constructor has stored its records, so the fetch fails for want of the
        // service and not of the file.
        TestOnline.Remove<BlobStorage>();

        (BatchOperationResult<Blob> result, List<ProfileModel> profiles) = Fetch("ace");

        Assert.False(result.Successful);
        Assert.Empty(profiles);
    }

    [Theory]
    [InlineData(299, "Ace")]
    [InlineData(300, null)]
    public void ACachedProfileExpiresAfterFiveMinutes(int seconds, string? expected)
    {
        Fetch("ace");

        // Fetch has already run the world for 0.2 seconds, so this brings the total to the stated
        // number: at 299 the profile is still held, at 300 it is gone.
        _world.Run(seconds - 0.2);

        Assert.Equal(expected, Cached("ace"));
    }

    [Fact]
    public void TheTopThreeFetchOnlyTheProfilesNotCachedAlready()
    {
        var boards = new LegacyBoardsFake();
        boards.Tops["trophyPoints-s1"] = ["liar", "ace", "me"];
        TestOnline.Core("me");
        // The name differs from the stored "Ace", so a profile fetched again and put over the
        // cached one would show.
        var held = new ProfileModel { profileID = "ace", userName = "Held" };
        SocialManager.ProfileCache.Put("ace", held);

        SystemUpdaterComponent.Instance!.StartCoroutine(new EndOfSeasonResult { seasonString = "s1" }.GetTop3Players());
        _world.Run(0.2);

        // The board asked for is "trophyPoints-" followed by the season string, here "s1".
        Assert.Equal(["trophyPoints-s1"], boards.Asked);
        Assert.Equal(("Fake", "Held"), (Cached("liar"), Cached("ace")));
    }

    [Theory]
    [InlineData("ace", "Ace", 1234)]
    [InlineData("ghost", "Partial", 1234)]
    public void ADownloadBindsTheWindowToTheFullRecordKeepingTheTrophiesOrLeavesThePartialOne(
        string id, string shown, int trophies)
    {
        var partial = new ProfileModel
        {
            profileID = id, userName = "Partial", trophy = trophies, needToDownloadProfile = true,
        };
        QRWElement window = QRWFactory.Create(new QRWContainerModel { Id = "PlayerInfos" });
        window.BindData(partial);

        // The window is already bound to the partial profile, which is what stays visible when the
        // download finds no record, as with "ghost".
        partial.DownloadProfile(window);
        _world.Run(0.2);

        // The profile is read back from the window because a successful download may bind another
        // object. The stored "ace" record was written without trophies, so 1234 can only come from
        // the partial profile.
        var bound = (ProfileModel)window.DataContext!;
        Assert.Equal((shown, trophies), (bound.userName, bound.trophy));
    }

    [Theory]
    [InlineData("Medic", "UI/Portrait/medic_portrait.png")]
    [InlineData("Nobody", "UI/Portrait/kept.png")]
    public void TheAvatarShowsItsUnitsPortraitAndAnUnknownOneLeavesTheImage(string avatar, string uri)
    {
        var units = new UnitDataManager();
        // The portrait is found through the unit whose ID equals the avatarID, so the unit data
        // must be in place before the avatar is registered.
        GameDataBroker.Instance.RegisterManager(units);
        units.UpdateData(new List<UnitData> { new() { ID = "Medic", portraitURI = "UI/Portrait/medic_portrait.png" } });
        var image = (QRWImage)QRWFactory.Create(new QRWImageModel { Id = "Avatar" });
        // A portrait set beforehand shows the difference between leaving the image alone and
        // clearing it.
        image.Uri = "UI/Portrait/kept.png";

        new ProfileModel { avatarID = avatar }.RegisterAvatar(image);

        Assert.Equal(uri, image.Uri);
    }
}
