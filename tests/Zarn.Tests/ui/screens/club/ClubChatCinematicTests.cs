/*
 * Taps the still of a shared cinematic in the chat and checks which film reaches the photo mode
 * stage. The constructor reads the chat fixture and installs a recording stage before the chat is
 * shown; the stage hands out rigs that only note what they are asked to load. A tap is followed by
 * two frames before the record is read.
 */
using QuorWin;
using Zarn.Battle.Presentation.Photo;
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.club;

/// <summary>A shared cinematic's still in the chat plays the cinematic its message names, and nothing else.</summary>
[Collection(ClubChatCollection.Name)]
public sealed class ClubChatCinematicTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ClubChatRig _chat;
    private readonly RecordingStage _stage = new();

    public ClubChatCinematicTests(ShippedContent content)
    {
        _chat = new ClubChatRig(content);
        _chat.ReadFixture();
        GameInterface.Instance.PhotoModeStage = _stage;
        _chat.ShowChat();
    }

    public void Dispose() => _chat.Dispose();

    // v1 names "bob/film.json", a relative storage path; v2 names "../secrets", which climbs out of the storage.
    [Theory]
    [InlineData("v1", true)]
    [InlineData("v2", false)]
    public void TheStillPlaysTheCinematicAtItsStoragePathOnly(string id, bool plays)
    {
        var film = new Cinematic();
        // Both paths hold the same film, so v2 staying unplayed comes from its path and not from a
        // missing cache entry.
        SocialManager.Instance.cachedCinematic["bob/film.json"] = film;
        SocialManager.Instance.cachedCinematic["../secrets"] = film;

        _chat.Rig.Tap(ClubRig.Find(_chat.Row(id), "CinematicButton"));
        _chat.Rig.Frames(2);

        Assert.Equal(plays ? [film] : [], _stage.Loaded);
        // Checks the log both ways: no line says "was not played" for v1, and at least one does
        // for v2.
        Assert.Equal(plays, _chat.Rig.Lines.All(l => !l.Contains("was not played", StringComparison.Ordinal)));
    }

    private sealed class RecordingStage : IPhotoModeStage
    {
        public List<object?> Loaded { get; } = [];

        public void ToggleBackground(bool isActive) { }

        /// <summary>
        /// The rig adds to the stage's own list, so the test can read what was loaded without
        /// holding the rig.
        /// </summary>
        public IPhotoModeRig CreateRig() => new Rig(Loaded);

        private sealed class Rig(List<object?> loaded) : IPhotoModeRig
        {
            public byte[]? screenshot { get; set; }

            public void SetCharactersToSpawn(List<string>? ids) { }

            public void RegisterWindow(QRWElement? element) { }

            public void LoadCinematic(object? cinematic) => loaded.Add(cinematic);

            public void DestroyRig() { }
        }
    }
}
