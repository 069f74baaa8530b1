using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>A generated deck of the player's strength + 50 levels. Its deck value sums level + max − 12.</summary>
[QuorScriptClass]
public static class Data_DeckData_VeryHard_GenerateDeckScript
{
    public static void runScript(DeckData deck) =>
        DeckGeneration.GenerateLevelled(deck, 50, "Deck VH with total value", inverseScale: true);
}
