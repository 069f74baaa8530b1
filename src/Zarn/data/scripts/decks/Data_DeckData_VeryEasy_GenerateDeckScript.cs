using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>A generated deck of the player's strength − 50 levels.</summary>
[QuorScriptClass]
public static class Data_DeckData_VeryEasy_GenerateDeckScript
{
    public static void runScript(DeckData deck) =>
        DeckGeneration.GenerateLevelled(deck, -50, "Deck VE with total value", inverseScale: false);
}
