using Vexel;

namespace Zarn.Screens;

/// <summary>
/// The scene objects the earlier chest opening screen animates by trigger: the chest ("ChestContainer",
/// triggered "SendReward" and "SendRewardEnd") and the super card effect ("SuperCardReveal", triggered "Start").
/// Each is an object with an animator, which keeps the triggers it is sent.
/// </summary>
public static class ChestSceneObjects
{
    public const string Folder = "UI/Models/";
    public const string Chest = "ChestContainer";
    public const string SuperCard = "SuperCardReveal";

    /// <summary>Registers both templates with the store.</summary>
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterTemplate(Folder + Chest, static () => Build(Chest));
        store.RegisterTemplate(Folder + SuperCard, static () => Build(SuperCard));
    }

    private static GameObject Build(string name)
    {
        var placed = new GameObject(name);
        placed.AddComponent<Animator>();
        return placed;
    }
}
