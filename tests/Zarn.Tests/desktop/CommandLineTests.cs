using Zarn.App;
using Zarn.Desktop;

namespace Zarn.Tests.desktop;

/// <summary>The switches of a scripted battle, read as a run gives them; bad values are errors naming the switch.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void TheBattleSwitchesReadTogether()
    {
        var options = CommandLine.Parse(
            ["--duel", "room7", "--auto", "--end-after", "10", "--leave-results", "--relay", "127.0.0.1:6001"]);

        Assert.Equal(("room7", true, 10f, true), (options.Duel, options.Auto, options.EndAfterSeconds,
            options.LeaveResults));
        Assert.Equal(new RelayEndpoint("127.0.0.1", 6001), options.Relay);
        Assert.True(options.StartsBattle);
        Assert.False(CommandLine.Parse(["--auto"]).StartsBattle);
        Assert.Equal(0.5f, CommandLine.Parse(["--battle", "Normal", "--end-after", "0.5"]).EndAfterSeconds);
        Assert.Equal(-42, CommandLine.Parse(["--seed", "-42"]).Seed);
        Assert.Null(CommandLine.Parse(["--auto"]).Seed);
    }

    [Theory]
    [InlineData("--end-after", "0", "--end-after")]
    [InlineData("--end-after", "-3", "--end-after")]
    [InlineData("--end-after", "soon", "--end-after")]
    [InlineData("--end-after", "NaN", "--end-after")]
    [InlineData("--relay", "127.0.0.1", "HOST:PORT")]
    [InlineData("--relay", "127.0.0.1:0", "HOST:PORT")]
    [InlineData("--duel", null, "--duel needs a value")]
    [InlineData("--seed", "1.5", "--seed needs a whole number")]
    [InlineData("--seed", "99999999999", "--seed needs a whole number")]
    [InlineData("--seed", "", "--seed needs a value")]
    [InlineData("--frames", "0", "--frames needs a positive")]
    [InlineData("--frames", "-1", "--frames needs a positive")]
    [InlineData("--frames", "2147483648", "--frames needs a positive")]
    [InlineData("--frames", "1e3", "--frames needs a positive")]
    [InlineData("--end-after", "Infinity", "--end-after")]
    [InlineData("--end-after", "1e39", "--end-after")]
    [InlineData("--relay", "127.0.0.1:65536", "HOST:PORT")]
    [InlineData("--relay", ":5056", "HOST:PORT")]
    [InlineData("--relay", "127.0.0.1:-1", "HOST:PORT")]
    [InlineData("--link", "no/scheme", "--link needs an absolute address")]
    [InlineData("--screenshot", "", "--screenshot needs a value")]
    [InlineData("--data", " ", "--data needs a value")]
    [InlineData("--scene", "", "--scene needs a value")]
    [InlineData("--battle", "", "--battle needs a value")]
    [InlineData("--extra", "", "--extra needs a value")]
    [InlineData("--duel", "", "--duel needs a value")]
    [InlineData("--frames", null, "--frames needs a value")]
    [InlineData("--data", null, "--data needs a value")]
    [InlineData("--duel", "a room name far longer than the relay takes, a room name far longer than the relay takes, "
                          + "a room name far longer than the relay takes, end", "at most 128 bytes")]
    public void ABadValueIsAnErrorNamingIt(string name, string? value, string message)
    {
        string[] args = value == null ? [name] : [name, value];

        Assert.Contains(message, Assert.Throws<ArgumentException>(() => CommandLine.Parse(args)).Message);
    }

    [Fact]
    public void ABattleAndADuelAtOnceAreRefused() =>
        Assert.Contains("one of them", Assert.Throws<ArgumentException>(
            () => CommandLine.Parse(["--battle", "Normal", "--duel", "room"])).Message);
}
