using System.Text;
using Zarn.Game;

namespace Zarn.Tests.game;

/// <summary>The process's table of card id texts: one instance per id for every thread, as the table grows.</summary>
public sealed class CardIdTextsTests
{
    [Fact]
    public void EveryThreadGetsOneTextPerIdWhileTheTableGrows()
    {
        // Ids of this run only, enough for the table to grow several times while the threads race to add them.
        string run = Guid.NewGuid().ToString("N")[..8];
        byte[][] ids = Enumerable.Range(0, 1500).Select(i => Encoding.ASCII.GetBytes($"t{run}_{i}")).ToArray();
        var seen = new string[4][];

        Parallel.For(0, seen.Length, new ParallelOptions { MaxDegreeOfParallelism = seen.Length }, t =>
        {
            var texts = new string[ids.Length];
            // Each thread walks the ids from another starting point, so adds and looks interleave.
            for (int k = 0; k < ids.Length; k++)
            {
                int i = (k + t * 397) % ids.Length;
                texts[i] = CardIdTexts.Of(ids[i]);
            }
            seen[t] = texts;
        });

        for (int i = 0; i < ids.Length; i++)
        {
            string text = CardIdTexts.Of(ids[i]);
            Assert.Equal(Encoding.ASCII.GetString(ids[i]), text);
            Assert.All(seen, texts => Assert.Same(text, texts[i]));
        }
    }

    [Fact]
    public void ALongIdIsMadeAsItStandsAndBytesOutsideAsciiAreRefused()
    {
        byte[] longId = Encoding.ASCII.GetBytes(new string('x', 65));

        Assert.Equal(new string('x', 65), CardIdTexts.Of(longId));
        Assert.NotSame(CardIdTexts.Of(longId), CardIdTexts.Of(longId));
        Assert.Throws<ArgumentException>(() => CardIdTexts.Of("Z\u00e9"u8));
    }
}
