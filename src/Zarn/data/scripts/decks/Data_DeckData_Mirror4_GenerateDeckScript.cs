using Framework.QuorScript;

namespace QuorData.Scripts;

/// <summary>The player's own deck less its last card.</summary>
[QuorScriptClass]
public static class Data_DeckData_Mirror4_GenerateDeckScript
{
    public static void runScript(DeckData deck) => DeckGeneration.GenerateMirror(deck, 1);
}
