namespace QuorData.Scripts;

/// <summary>The unit and chest rules that the record scripts call.</summary>
public interface IScriptRules
{
    /// <summary>A new deck whose levels add up to the total (common scale) for an opponent of those trophies.</summary>
    List<CardData> GenerateDeckForTotalLevel(int totalLevel, int trophies);

    /// <summary>The multiplier of guaranteed quantities at that arena level.</summary>
    float GetArenaMultiplicator(int arena);
}
