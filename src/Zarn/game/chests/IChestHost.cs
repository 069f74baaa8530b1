namespace Zarn.Game;

/// <summary>What a chest asks of the chest manager that holds it.</summary>
public interface IChestHost
{
    /// <summary>The main cycle's position, reported with every opening.</summary>
    int chestCycleIndex { get; }

    /// <summary>Redraws the home page's chest line.</summary>
    void RefreshChestMenu();

    /// <summary>Takes back a chest whose opening has ended.</summary>
    void RemoveChest(ChestModel chest);
}
