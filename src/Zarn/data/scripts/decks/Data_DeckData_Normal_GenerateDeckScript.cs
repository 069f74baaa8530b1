using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>A generated deck of the player's strength + 0 levels.</summary>
[QuorScriptClass]
public static class Data_DeckData_Normal_GenerateDeckScript
{
    public static void runScript(DeckData deck) =>
        DeckGeneration.GenerateLevelled(deck, 0, "Deck N with total value", inverseScale: false);
}
