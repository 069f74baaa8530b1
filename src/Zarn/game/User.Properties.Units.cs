// Saved properties of the player record: each lives in the bag under its own name unless a key is given.
using System.Text.Json.Serialization;
using Framework.Core;

namespace Zarn.Game;

public sealed partial class User
{
    /// <summary>
    /// Keyed by unit id. For a restored record, RepairRestored initializes each card and drops
    /// those whose data is null, collecting the ids first so that the map is not changed while it
    /// is enumerated.
    /// </summary>
    [JsonConverter(typeof(UnitMapConverter))]
    public ObservableDictionary<string, UnitModel> allUnits
    {
        get => GetProperty<ObservableDictionary<string, UnitModel>>(nameof(allUnits))!;
        set => SetProperty(nameof(allUnits), value);
    }

    [JsonConverter(typeof(CardIdListConverter))]
    public ObservableList<string> activeDeck
    {
        get => GetProperty<ObservableList<string>>(nameof(activeDeck))!;
        set => SetProperty(nameof(activeDeck), value);
    }

    /// <summary>
    /// Initialize falls back to the first deck's key only for null; an empty string is kept.
    /// </summary>
    public string? currentDeckID
    {
        get => GetProperty<string>(nameof(currentDeckID));
        set => SetProperty(nameof(currentDeckID), value);
    }

    /// <summary>
    /// Only null makes Initialize build the starting decks, storing one generated deck at indexes
    /// 0, 1 and 2; an empty map is left empty.
    /// </summary>
    [JsonConverter(typeof(DeckMapConverter))]
    public ObservableDictionary<string, ObservableList<string>>? battleDecks
    {
        get => GetProperty<ObservableDictionary<string, ObservableList<string>>>(nameof(battleDecks));
        set => SetProperty(nameof(battleDecks), value);
    }
}
