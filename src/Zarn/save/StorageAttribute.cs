namespace Framework.Save;

/// <summary>
/// Declares the storage a saved model type lives in, its file, and how often a dirty storage is written; read
/// from the type itself, never its bases.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class StorageAttribute : Attribute
{
    private float _frequency;

    /// <exception cref="ArgumentException">No name or no file.</exception>
    public StorageAttribute(string name, string file)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A storage needs a name", nameof(name));
        if (string.IsNullOrEmpty(file)) throw new ArgumentException("A storage needs a file", nameof(file));
        Name = name;
        File = file;
    }

    /// <summary>The storage name.</summary>
    public string Name { get; }

    /// <summary>The storage file name with its extension.</summary>
    public string File { get; }

    /// <summary>Whether <see cref="Frequency"/> counts frames or seconds; frames by default.</summary>
    public SaveFrequency SaveFrequency { get; set; }

    /// <summary>Frames (truncated to whole frames) or seconds between writes of a dirty storage.</summary>
    /// <exception cref="ArgumentException">A negative value.</exception>
    public float Frequency
    {
        get => _frequency;
        set
        {
            if (value < 0) throw new ArgumentException("Frequency must be greater or equal to zero", nameof(value));
            _frequency = value;
        }
    }

    /// <summary>The timer this declaration asks for.</summary>
    public IStorageTimer CreateTimer() =>
        SaveFrequency == SaveFrequency.Seconds ? new ClockTimer(Frequency) : new FrameTimer((int)Frequency);
}
