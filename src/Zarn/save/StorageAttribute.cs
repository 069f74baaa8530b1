namespace Framework.Save;

/// <summary>
/// Declares the storage a saved model type lives in, its file, and how often a dirty storage is written; read
/// from the type itself, never its bases.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class StorageAttribute : Attribute
{
    private string _name = string.Empty;
    private string _file = string.Empty;
    private float _frequency;

    /// <exception cref="ArgumentNullException">No name or no file.</exception>
    public StorageAttribute(string name, string file)
    {
        Name = name;
        File = file;
    }

    /// <summary>The storage name.</summary>
    /// <exception cref="ArgumentNullException">Null or empty.</exception>
    public string Name
    {
        get => _name;
        set => _name = string.IsNullOrEmpty(value) ? throw new ArgumentNullException(nameof(value)) : value;
    }

    /// <summary>The storage file name with its extension.</summary>
    /// <exception cref="ArgumentNullException">Null or empty.</exception>
    public string File
    {
        get => _file;
        set => _file = string.IsNullOrEmpty(value) ? throw new ArgumentNullException(nameof(value)) : value;
    }

    /// <summary>Whether <see cref="Frequency"/> counts frames or seconds; frames when not given.</summary>
    public SaveFrequency SaveFrequency { get; set; }

    /// <summary>Frames (truncated to whole frames) or seconds between writes of a dirty storage.</summary>
    /// <exception cref="ArgumentException">A negative value.</exception>
    public float Frequency
    {
        get => _frequency;
        set
        {
            if (value < 0) throw new ArgumentException("Frequency must be greater than zero", nameof(value));
            _frequency = value;
        }
    }

    /// <summary>
    /// A source-generated JSON context holding the list of the model, through which the storage reads and writes
    /// its file; without one the saved form's contract is built by reflection at the first load.
    /// </summary>
    public Type? Contract { get; set; }

    /// <summary>The timer this declaration asks for.</summary>
    public IStorageTimer? CreateTimer() => StorageTimers.Create(SaveFrequency, Frequency);
}
