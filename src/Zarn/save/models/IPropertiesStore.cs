namespace Framework.Save;

/// <summary>The property bag of a saved model.</summary>
public interface IPropertiesStore
{
    event PropertyStoreChangedEventHandler? Changed;

    void SetProperty<T>(string key, T value);

    T? GetProperty<T>(string key);

    /// <summary>Calls <paramref name="action"/> for every saved model nested in the bag's values.</summary>
    void ForEachSaveObject(Action<SaveData> action);
}
