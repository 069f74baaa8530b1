/*
 * Checks that match data survives the trip between two relay peers and that malformed data or
 * calls are refused on arrival. The constructor puts peers a and b into one room and gives both
 * relays the call contract, which has to be in place before a test sends anything. Data travels as
 * the creation data of an object that a spawns: Arrive waits until b has its copy and returns what
 * came with it. Decoding runs as b through On, so refusals are looked for in b's errors.
 */
using Framework.Core;
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;
using Zarn.Social.Clubs;
using Zarn.Tests.online.relay;

namespace Zarn.Tests.battle.flow;

public sealed class MatchProtocolTests : IDisposable
{
    private readonly RelayRig _rig = new();
    private readonly RelayRig.Peer _a;
    private readonly RelayRig.Peer _b;

    public MatchProtocolTests()
    {
        _a = _rig.Join("a");
        _b = _rig.Join("b");
        foreach (var peer in new[] { _a, _b })
        {
            // Each peer is in the room before the next one asks, so a creates it and b joins the
            // same one, which is then full.
            peer.Session.JoinOrCreateRoom("m", new RelayRoomOptions { MaxPlayers = 2 });
            _rig.Until(() => peer.Session.State == RelayConnectionState.InRoom, peer.Session.NickName + " in m");
            peer.Relay.UseCallContract(MatchProtocol.CallArguments);
        }
    }

    public void Dispose() => _rig.Dispose();

    private static readonly ClubIconDefinition Icon = new()
    {
        animalIndex = 3, bg1Index = 1, bg2Index = 4, bg1Color = "FF0000", bg2Color = "00FF00", clubName = "Owls",
    };

    /// <summary>
    /// Factories are stored instead of finished values, because each TeamCreationData is to be made
    /// while running as peer a.
    /// </summary>
    public static TheoryData<string, Func<TeamCreationData>, bool> Teams => new()
    {
        { "online with a club", () => TeamCreationData.Online(TEAM_SIDE.RED, "ann", 320, 7, "FR", Icon), true },
        { "online without a club", () => TeamCreationData.Online(TEAM_SIDE.BLUE, "ann", 320, 7, "FR", null), false },
        { "offline player", () => TeamCreationData.OfflinePlayer("ann", 320, 7, "FR", Icon), true },
        { "offline computer", () => TeamCreationData.OfflineComputer("Bot", 300, 6, "FR"), false },
    };

    [Theory]
    [MemberData(nameof(Teams))]
    public void TeamCreationDataArrivesWhole(string variant, Func<TeamCreationData> make, bool hasIcon)
    {
        var sent = _a.On(make);
        var copy = Arrive(sent.ToData());

        var read = _b.On(() => TeamCreationData.FromData(copy));

        Assert.NotNull(read);
        // The icon is blanked on both sides so that record equality covers the other members; it
        // is then compared by itself, as Assert.Equal also looks at the contents of collections.
        Assert.Equal(sent with { ClubIcon = null }, read with { ClubIcon = null });
        Assert.Equal(sent.ClubIcon, read.ClubIcon);
        var icon = _b.On(() => read.ReadClubIcon());
        Assert.Equal(hasIcon, icon != null);
        if (hasIcon) Assert.Equivalent(Icon, icon, strict: true);
        // The expected flag hangs on the row's text, so renaming "offline computer" in the data
        // needs the same change here.
        Assert.Equal(variant == "offline computer", read.UsesOpponentCards);
        Assert.Empty(_b.Errors);
    }

    /// <summary>
    /// A valid array has seven values, with the side first, the name second, the icon sixth and the
    /// flag last. Each row breaks one rule and keeps the rest right, so a refusal points to that
    /// rule; the name of 65 characters is already too long.
    /// </summary>
    public static TheoryData<string, object?[]> BadTeams => new()
    {
        { "six values", [0, "a", 1, 1, "FR", null] },
        { "no side", [2, "a", 1, 1, "FR", null, false] },
        { "a name that is a number", [0, 5, 1, 1, "FR", null, false] },
        { "a flag that is a number", [0, "a", 1, 1, "FR", null, 1] },
        { "an icon that is text", [0, "a", 1, 1, "FR", "icon", false] },
        { "a name too long", [0, new string('a', 65), 1, 1, "FR", null, false] },
    };

    [Theory]
    [MemberData(nameof(BadTeams))]
    public void MisshapenTeamCreationDataIsRefused(string what, object?[] data)
    {
        // Refusal means a null result and a logged error, not an exception.
        Assert.Null(_b.On(() => TeamCreationData.FromData(data)));
        Assert.Contains(_b.Errors, e => e.Contains("Team creation data refused"));
    }

    [Fact]
    public void AUnitRecordArrivesByteIdenticalAndDecodesWithTheStrictReader()
    {
        byte[] record = _a.On(() =>
        {
            GameplayManager.classes["Soldier"] = new UnitClass("Soldier");
            var data = new UnitInstantiationData { className = "Soldier", side = TEAM_SIDE.RED, level = 3 };
            return Utils.SerializeToBytes(data)!;
        });

        var copy = Arrive([record]);

        // The raw bytes are compared before decoding, so a change on the way is told apart from a
        // fault in the reader.
        Assert.Equal(record, (byte[])copy[0]!);
        var read = _b.On(() =>
        {
            GameplayManager.classes["Soldier"] = new UnitClass("Soldier");
            return Utils.DeserializeBytes<UnitInstantiationData>(copy[0]);
        });
        Assert.Equal(("Soldier", TEAM_SIDE.RED, 3), (read!.className, read.side, read.level));
    }

    /// <summary>
    /// The rows break the contract by the type of a value or by the number of values: text where
    /// ShootableHit takes a number first, or two values instead of three.
    /// </summary>
    [Theory]
    [InlineData(MatchProtocol.ShootableHit, new object?[] { "much", 1, "Head" })]
    [InlineData(MatchProtocol.ShootableHit, new object?[] { 10f, 1 })]
    [InlineData(MatchProtocol.GameOverRPC, new object?[] { 7 })]
    [InlineData(MatchProtocol.GameOverRPC, new object?[] { "BLUE" })]
    public void ACallWhoseArgumentsBreakTheContractNeverReachesGameCode(string call, object?[] arguments)
    {
        var view = _a.Spawn();
        // b must know the object first; otherwise the call could be lost for want of a target and
        // the test would prove nothing about the contract.
        _rig.Until(() => _b.Relay.GetView(view.viewID) != null, "b has the object");

        // Sent straight through the session instead of as a call on the relay, so the broken
        // arguments do reach b and b has to turn them away.
        _a.Session.Send(
            new RelayMessage(RelayMessageKind.Call, 1, view.viewID, call, arguments, target: RelayTarget.Others));
        _rig.Step(4);

        // Two things are checked: the probe on b's copy noted no call, and the error names the
        // call that was refused.
        Assert.Empty(_b.ProbeOf(view.viewID).notes);
        Assert.Contains(_b.Errors, e => e.Contains(call) && e.Contains("do not fit the contract"));
    }

    /// <summary>What b's copy of a's new object was created with.</summary>
    private object?[] Arrive(object?[] data)
    {
        var view = _a.Spawn(data);
        _rig.Until(() => _b.Relay.GetView(view.viewID) != null, "b has the object");
        return _b.Relay.GetView(view.viewID)!.instantiationData;
    }
}
