namespace QuorWin;

/// <summary>A window opened by name on a layer, with the model bound to it.</summary>
public sealed class OpenScreen
{
    internal OpenScreen(string id, int layer)
    {
        Id = id;
        Layer = layer;
    }

    public string Id { get; }

    public int Layer { get; }

    /// <summary>The object the window was last bound to.</summary>
    public object? DataContext { get; private set; }

    /// <summary>The screen functions called on the window, in order, with their arguments.</summary>
    public List<(string Name, object?[] Args)> Calls { get; } = new();

    public void BindData(object? data) => DataContext = data;

    /// <summary>Records the call; no screen script runs in this form.</summary>
    public void CallFunction(string name, params object?[] args) => Calls.Add((name, args));
}
