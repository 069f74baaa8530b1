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

    public void AddModificator(string id)
    {
        Log.Trace("Adding " + id);
        Started.Add(id);
    }
}
