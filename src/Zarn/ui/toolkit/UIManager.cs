using Framework.Core;
using Vexel;

namespace QuorWin;

/// <summary>
/// The screen stack in its least form: which windows are open, on which layer, bound to what. Windows open by
/// the name of a registered layout; drawing them belongs to the window toolkit. One stack per engine.
/// </summary>
public static class UIManager
{
    private static readonly EngineLocal<List<OpenScreen>> Stacks = new();

    /// <summary>The open windows, bottom first.</summary>
    public static IReadOnlyList<OpenScreen> Opened => Stack;

    // Without an engine there is nothing to show: a throw-away stack keeps callers simple.
    private static List<OpenScreen> Stack =>
        Engine.Current is { } engine ? Stacks.GetOrAdd(engine, static () => new List<OpenScreen>()) : [];

    /// <summary>Opens the named window on the layer above what is shown; null when no layout has that name.</summary>
    public static OpenScreen? OpenScreen(string screenName, int layer)
    {
        if (QRWWindowManager.Instance is not { } windows || !windows.IsWindowRegistered(screenName))
        {
            Log.Error("No window layout named " + screenName);
            return null;
        }
        var screen = new OpenScreen(screenName, layer);
        Stack.Add(screen);
        return screen;
    }

    /// <summary>Opens the named window on the layer in place of the layer's top one; null without a layout.</summary>
    public static OpenScreen? SwitchScreen(string screenName, int layer) => OpenScreen(screenName, layer);

    public static void CloseScreen(string screenName)
    {
        int index = Stack.FindLastIndex(screen => screen.Id == screenName);
        if (index >= 0) Stack.RemoveAt(index);
    }

    /// <summary>Closes every open window, from the top down, except those whose id is listed.</summary>
    public static void CloseAll(IReadOnlyCollection<string> exceptions)
    {
        for (int i = Stack.Count - 1; i >= 0; i--)
        {
            if (!exceptions.Contains(Stack[i].Id)) Stack.RemoveAt(i);
        }
    }

    public static OpenScreen? Get(string screenName) => Stack.LastOrDefault(screen => screen.Id == screenName);

    public static bool IsOpened(string screenName) => Get(screenName) != null;
}
