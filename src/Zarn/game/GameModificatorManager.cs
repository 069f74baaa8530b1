using Framework.Core;

namespace Zarn.Game;

/// <summary>The game-modifier manager in its least form: it keeps the IDs of the modifiers started, in order.</summary>
public sealed class GameModificatorManager
{
    private static GameModificatorManager? _instance;

    public static GameModificatorManager Instance
    {
        get => _instance ??= new GameModificatorManager();
        set => _instance = value;
    }

    public List<string> Started { get; } = new();

    public void AddModificator(string id)
    {
        Log.Trace("Adding " + id);
        Started.Add(id);
    }
}
