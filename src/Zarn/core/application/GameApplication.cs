namespace Framework.Core;

public enum GameState
{
    Start = 0,
    Loading = 1,
    SwitchLevel = 2,
    Playing = 3,
    Pause = 4,
    Exit = 5,
}

public enum LoadingState
{
    SearchingPatch = 0,
    DownloadingPatch = 1,
    LoadingData = 2,
    LoadingResources = 3,
    LoadingAssets = 4,
    LoadingSave = 5,
    RetrievingSave = 6,
    ConnectingUser = 7,
    PreparingLevel = 8,
}

/// <summary>The application's game and loading states with their change events, and a shared property bag.</summary>
public sealed class GameApplication
{
    private static readonly WorldLocal<GameApplication> _instances = new(static () => new GameApplication());

    private readonly Dictionary<string, object?> _properties = new();
    private GameState _gameState = GameState.Start;
    private LoadingState _loadingState = LoadingState.SearchingPatch;

    private GameApplication()
    {
    }

    public event EventHandler? GameStateChanged;

    public event EventHandler? LoadingStateChanged;

    public static GameApplication Instance => _instances.Value;

    /// <summary>Raises <see cref="GameStateChanged"/> on every set, also when the value is unchanged.</summary>
    public GameState GameState
    {
        get => _gameState;
        set
        {
            _gameState = value;
            GameStateChanged?.Invoke(this, EventArgs.Empty);
        }
    }

    /// <summary>Raises <see cref="LoadingStateChanged"/> on every set, also when the value is unchanged.</summary>
    public LoadingState LoadingState
    {
        get => _loadingState;
        set
        {
            _loadingState = value;
            LoadingStateChanged?.Invoke(this, EventArgs.Empty);
        }
    }

    public void SetProperty<T>(string key, T value) => _properties[key] = value;

    /// <summary>The value as a T; default when absent or null.</summary>
    /// <exception cref="InvalidCastException">The value is of another type.</exception>
    public T? GetProperty<T>(string key)
    {
        if (!_properties.TryGetValue(key, out object? value) || value == null) return default;
        return (T)value;
    }
}
