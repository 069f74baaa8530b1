/*
 * Draws opponent names from social managers built on a fixed random seed, so the results repeat
 * from run to run. With a player installed, most names come from the player record's generator and
 * a few from the manager's own nickname list; without one, the nicknames are the sole source.
 */
using Framework.Save;
using Vexel;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.social;

/// <summary>The names computer opponents are given, for a seeded draw.</summary>
public sealed class SocialManagerNameTests : IDisposable
{
    private const int Draws = 2000;
    private readonly GameHost _game = new(new EngineSettings { RandomSeed = 5 });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnOpponentIsNamedByThePlayerRecordsGeneratorNineteenTimesInTwentyAndByANicknameOtherwise()
    {
        var player = new User();
        GameLogicProvider.Instance.Install(player);
        var social = new SocialManager(new RandomSource(11));

        List<string> names = Enumerable.Range(0, Draws).Select(_ => social.GetRandomPlayerName()).ToList();

        Assert.Equal(20, social.names.Distinct().Count());
        int nicknames = names.Count(social.names.Contains);
        // One in twenty of 2000 draws is about 100 nicknames; the accepted range is 50 to 200.
        Assert.InRange(nicknames, Draws / 40, Draws / 10);
        // A generated name is recognised by its beginning, which must be one of the player's first
        // names.
        Assert.All(names.Where(n => !social.names.Contains(n)),
            n => Assert.Contains(player.firstName, first => n.StartsWith(first, StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutAPlayerRecordEveryOpponentTakesANickname()
    {
        var social = new SocialManager(new RandomSource(11));

        Assert.All(Enumerable.Range(0, 50).Select(_ => social.GetRandomPlayerName()),
            n => Assert.Contains(n, social.names));
    }
}
