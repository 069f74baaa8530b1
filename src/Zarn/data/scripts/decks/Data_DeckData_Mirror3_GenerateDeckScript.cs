using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The player's own deck less its last two cards.</summary>
[QuorScriptClass]
public static class Data_DeckData_Mirror3_GenerateDeckScript
{
    public static void runScript(DeckData deck) => DeckGeneration.GenerateMirror(deck, 2);
}
