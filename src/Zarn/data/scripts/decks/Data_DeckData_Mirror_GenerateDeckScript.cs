/*
 * Removes no cards, so the player's active deck cards are assigned at full length.
 */
using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The player's own deck.</summary>
[QuorScriptClass]
public static class Data_DeckData_Mirror_GenerateDeckScript
{
    public static void runScript(DeckData deck) => DeckGeneration.GenerateMirror(deck, 0);
}
