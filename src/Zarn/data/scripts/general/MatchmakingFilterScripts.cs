using Framework.Core;

namespace QuorData.Scripts;

/// <summary>The room properties by which online players are matched.</summary>
public static class MatchmakingFilterScripts
{
    private const float DeckSize = 5f;

    /// <summary>Trophies, recent results and average deck value as "C0", "C1", "C2", all shown in the lobby.</summary>
    public static IMatchmakingFilters Fill(IMatchmakingFilters options)
    {
        Log.Warning("filling matchmaking filters");
        var player = RecordScriptServices.Player;
        // Always divided by five, whatever the size of the deck.
        float avDeck = DeckGeneration.InverseDeckValue(player) / DeckSize;
        int trophies = player.trophies;
        int delta = player.GetDifficultyDelta();
        var properties = options.roomOptions.customProperties;
        properties["C0"] = trophies;
        properties["C1"] = delta;
        properties["C2"] = avDeck;
        Log.Warning("trophies: " + trophies + ", difficultyDelta: " + delta + ", av Deck: " + avDeck);
        options.roomOptions.propertiesShownInLobby = ["C0", "C1", "C2"];
        options.filters = string.Empty;
        return options;
    }
}
