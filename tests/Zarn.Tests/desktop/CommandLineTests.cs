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
