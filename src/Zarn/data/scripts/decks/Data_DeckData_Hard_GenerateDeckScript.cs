using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>A generated deck of the player's strength + 20 levels.</summary>
[QuorScriptClass]
public static class Data_DeckData_Hard_GenerateDeckScript
{
    public static void runScript(DeckData deck) =>
        DeckGeneration.GenerateLevelled(deck, 20, "Deck H with total value", inverseScale: false);
}
