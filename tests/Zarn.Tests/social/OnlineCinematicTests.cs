using Framework.UI;
using Zarn.Battle.Presentation.Photo;
using Zarn.Social;
using Zarn.Tests.battle.presentation.photo;
using Zarn.Tests.online;
using Zarn.UI;

namespace Zarn.Tests.social;

/// <summary>Cinematics other players shared, downloaded from the stand-in's storage and played in photo mode.
/// </summary>
public sealed class OnlineCinematicTests : IDisposable
{
    private const string Name = "p1/cinematic/2031-02-03-09-00-00";

    private readonly PhotoWorld _world = new();
    private readonly StandInFiles _files = new();

    public OnlineCinematicTests() => _files.LogIn("p2");

    public void Dispose()
    {
        _files.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Counts requests by the "/cinematic/" part of their text, so the constant name above must
    /// keep that part.
    /// </summary>
    private int Downloads =>
        _files.Backend.Calls.Count(static c => c.Contains("/cinematic/", StringComparison.Ordinal));

    private bool IsWaitShown => UIManager.Get(GameInterface.TransactionInProgressWindow) != null;

    private void Tap()
    {
        SocialManager.Instance.LoadOnlineCinematic(Name);
        _world.Step(5);
    }

    [Fact]
    public void ACinematicDownloadsOnceAndPlaysFromMemoryTheSecondTime()
    {
        _files.PutShared(Name, CinematicJson.Write(new Cinematic { sequences = { Frames.Take(0f, 100f, 200f) } }),
            "application/json");

        Tap();
        Assert.NotNull(_world.Services.photoRig);
        Cinematic played = _world.Rig.currentCinematic;
        // Photo mode is closed between the taps, so the second one has to start playback again
        // instead of finding it still running.
        _world.Services.TogglePhotoMode(false, null, null);
        _world.Step(2);
        Tap();

        Assert.Equal(1, Downloads);
        // Same compares references: the second playback must use the very object read the first
        // time, not an equal one parsed again.
        Assert.Same(played, _world.Rig.currentCinematic);
        Assert.Same(played, SocialManager.Instance.cachedCinematic[Name]);
        Assert.Equal(3, played.sequences[0].frames.Count);
        Assert.False(IsWaitShown);
    }

    [Theory]
    // What the storage holds under the name: nothing, a cinematic without a take, a text that is not one.
    [InlineData(null)]
    [InlineData("{ \"sequences\": [] }")]
    [InlineData("{ \"sequences\": [{ \"frames\": [{ \"s\": [\"0\", 0, 0, 0, 0] }] }] }")]
    public void AFileThatIsMissingOrNotAPlayableCinematicShowsNothingAndIsAskedAgainAtTheNextTap(string? stored)
    {
        if (stored != null) _files.PutShared(Name, System.Text.Encoding.UTF8.GetBytes(stored), "application/json");

        Tap();
        Tap();

        // Two taps give two downloads because a failed load leaves nothing in the cache. The wait
        // window must be gone after a failure too.
        Assert.Null(_world.Services.photoRig);
        Assert.Empty(SocialManager.Instance.cachedCinematic);
        Assert.Equal(2, Downloads);
        Assert.False(IsWaitShown);
    }
}
