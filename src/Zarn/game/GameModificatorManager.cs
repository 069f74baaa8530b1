using Framework.Core;

namespace Zarn.Game;

/// <summary>The game-modifier manager in its least form: it keeps the IDs of the modifiers started, in order.</summary>
public sealed class GameModificatorManager
{
    private static readonly WorldLocal<GameModificatorManager> _instances =
        new(static () => new GameModificatorManager());

    public static GameModificatorManager Instance
    {
        get => _instances.Value;
        set => _instances.Current = value;
    }

    public List<string> Started { get; } = new();

    /// <summary>The value of the active timed modifier per effect category; set by the modifier screens.</summary>
    public Dictionary<string, float> ActiveValues { get; } = new();

    /// <summary>The value of the active modifier of that category; 0 when none is active.</summary>
    public float GetValueForModificator(string effectCategory) =>
        ActiveValues.TryGetValue(effectCategory, out float value) ? value : 0f;

    public void AddModificator(string id)
    {
        Log.Trace("Adding " + id);
        Started.Add(id);
    }
}
