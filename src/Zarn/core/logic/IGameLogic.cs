namespace Framework.Core;

/// <summary>A long-lived model of the game, found and initialised by the <see cref="GameLogicProvider"/>.</summary>
[BuildIndexed]
public interface IGameLogic
{
    /// <summary>Called once the logic is registered (again after a replacement or a repeated search).</summary>
    void Initialize();

    /// <summary>Called after game data has been updated.</summary>
    void OnDataUpdated();
}
