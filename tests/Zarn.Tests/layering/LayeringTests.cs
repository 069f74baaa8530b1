using Zarn.App;

namespace Zarn.Tests.layering;

/// <summary>
/// No type of the game names a type of a higher layer; a lower layer reaches a higher one only through an
/// interface or event the composition root wires. The few references still pointing up are listed with why.
/// </summary>
public sealed class LayeringTests
{
    private static readonly Type[] GameTypes = typeof(GameWorld).Assembly.GetTypes()
        .Where(t => t.DeclaringType == null && !t.Name.StartsWith('<'))
        .ToArray();

    [Fact]
    public void EveryGameTypeIsInALayer()
    {
        var unclaimed = GameTypes.Where(t => Layers.Of(t) == null).Select(t => t.FullName).ToList();

        Assert.Empty(unclaimed);
    }

    [Fact]
    public void NoTypeNamesATypeOfAHigherLayer()
    {
        var upward = UpwardReferences().Where(r => !LayeringExceptions.Known.ContainsKey(r.From)).ToList();

        Assert.True(upward.Count == 0, "Upward references:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void EveryListedExceptionStillExists()
    {
        var upward = UpwardReferences().Select(r => r.From).ToHashSet();
        var stale = LayeringExceptions.Known.Keys.Where(k => !upward.Contains(k)).ToList();

        Assert.True(stale.Count == 0, "Exceptions that no longer occur (remove them):\n" + string.Join("\n", stale));
    }

    private static IEnumerable<Reference> UpwardReferences()
    {
        foreach (Type type in GameTypes)
        {
            int rank = Layers.Rank[Layers.Of(type)!];
            foreach (Type named in TypeReferences.Of(type))
            {
                if (named.Assembly != type.Assembly || Layers.Of(named) is not { } layer) continue;
                if (Layers.Rank[layer] > rank) yield return new Reference(type.FullName!, named.FullName!);
            }
        }
    }

    private sealed record Reference(string From, string To)
    {
        public override string ToString() => From + " -> " + To;
    }
}
