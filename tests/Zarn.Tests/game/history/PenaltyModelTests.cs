/*
 * Checks penalties that arrive as JSON bytes through PenaltyNotifications.Receive. The issuer has
 * to be the configured SystemIdentity, and an accepted payload changes the installed User and logs
 * a "Penalty" event. The log viewer hook and the identity are static, so the constructor sets them
 * anew for each test, along with the user and the arenas.
 */
using System.Text;
using Framework.Core;
using Framework.Save;
using QuorData;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.game.history;

public sealed class PenaltyModelTests : IDisposable
{
    private const string Moderation = "system-moderation";
    private readonly ProgressionWorld _world = new();
    private readonly User _user = new();
    /// <summary>
    /// Starts at a value the hook is not expected to pass, so a 1 shows that it was called.
    /// </summary>
    private int _circles = int.MaxValue;

    public PenaltyModelTests()
    {
        GameLogicProvider.Instance.Install(_user);
        // The position in this list is the arena level: 150 trophies reach level 1 and 400 reach
        // level 2.
        _world.Arenas.UpdateData(new[] { 0, 150, 400 }
            .Select((t, i) => new ArenaData { ID = "arena" + i, trophies = t }).ToList());
        ModelShell.SetLogViewerCircles = circles => _circles = circles;
        PenaltyNotifications.SystemIdentity = Moderation;
    }

    public void Dispose() => _world.Dispose();

    private static byte[] Json(string text) => Encoding.UTF8.GetBytes(text);

    private bool Receive(string json, string issuer = Moderation) =>
        PenaltyNotifications.Receive("penalty", issuer, Json(json));

    /// <summary>
    /// The player starts with 200 trophies in arena 1. Removing 50 leaves 150, which still belongs
    /// to arena 1, and removing 900 stops at 0 while the event keeps the full -900. An empty object
    /// reads as type 0 with value 0 and so sets the trophies to 0.
    /// </summary>
    [Theory]
    [InlineData("{\"value\":420,\"type\":0}", 420, 2, "SET_TROPHY", 420)]
    [InlineData("{}", 0, 0, "SET_TROPHY", 0)]
    [InlineData("{\"value\":-50,\"type\":1}", 150, 1, "REMOVE_TROPHY", -50)]
    [InlineData("{\"value\":-900,\"type\":1}", 0, 0, "REMOVE_TROPHY", -900)]
    public void TrophyPenaltiesSetOrRemoveAndMoveTheArena(
        string json, int trophies, int arena, string type, int value)
    {
        _user.trophies = 200;
        _user.arenaLevel = 1;

        Assert.True(Receive(json));

        Assert.Equal((trophies, arena), (_user.trophies, _user.arenaLevel));
        var (_, properties) = Assert.Single(_world.Events, e => e.Name == "Penalty");
        Assert.Equal((type, (object)value), (properties["type"], properties["value"]));
    }

    [Fact]
    public void TheCheaterFlagFollowsTheValueAndTheLogViewerOpensWithOneCircle()
    {
        Assert.True(Receive("{\"value\":1,\"type\":2}"));
        Assert.True(_user.isCheater);
        // A missing value counts as 0 and clears the flag again.
        Assert.True(Receive("{\"type\":2}"));
        Assert.False(_user.isCheater);

        Assert.True(Receive("{\"type\":3}"));
        Assert.Equal(1, _circles);
        Assert.Equal(["SET_CHEATER", "SET_CHEATER", "ENABLE_DB"],
            _world.Events.Where(e => e.Name == "Penalty").Select(e => e.Properties["type"]));
    }

    [Theory]
    [InlineData("player-1234")]
    [InlineData(null)]
    [InlineData("")]
    public void APenaltyFromAnyoneButTheModerationIdentityIsIgnored(string? issuer)
    {
        _user.trophies = 200;

        // If accepted, this payload would set the trophies to 0, so the unchanged 200 shows that
        // it was not applied.
        Assert.False(Receive("{\"value\":0,\"type\":0}", issuer!));

        Assert.Equal(200, _user.trophies);
        Assert.DoesNotContain(_world.Events, e => e.Name == "Penalty");
    }

    [Fact]
    public void WithoutAConfiguredIdentityNoPenaltyApplies()
    {
        PenaltyNotifications.SystemIdentity = "";
        _user.isCheater = false;

        Assert.False(PenaltyNotifications.Receive("penalty", "", Json("{\"value\":1,\"type\":2}")));
        Assert.False(_user.isCheater);
    }

    /// <summary>
    /// In turn: an unknown type, a fraction, a number given as text, a value beyond the int range,
    /// an array instead of an object, and text that breaks off.
    /// </summary>
    [Theory]
    [InlineData("{\"value\":1,\"type\":7}")]
    [InlineData("{\"value\":1.5,\"type\":0}")]
    [InlineData("{\"value\":\"10\",\"type\":0}")]
    [InlineData("{\"value\":99999999999,\"type\":0}")]
    [InlineData("[1,0]")]
    [InlineData("{\"value\":")]
    public void AMalformedPayloadIsRefusedAndChangesNothing(string json)
    {
        _user.trophies = 200;

        Assert.Throws<FormatException>(() => PenaltyModel.Parse(Json(json)));
        // Parse throws on these payloads, but Receive turns that into false, so its caller needs
        // no handler for bad input.
        Assert.False(Receive(json));
        Assert.Equal(200, _user.trophies);
    }
}
