namespace Framework.Save;

/// <summary>A named storage holding its saved objects in storage order.</summary>
public class LocalStorage
{
    private readonly List<object> _data = new();

    public LocalStorage(string name, string filename)
    {
        Name = name;
        Filename = filename;
    }

    public string Name { get; }

    public string Filename { get; }

    /// <summary>The saved objects, in storage order; empty before anything was loaded or pushed.</summary>
    public IReadOnlyList<object> GetData() => _data;

    /// <summary>Adds the object once; a second push of the same object changes nothing.</summary>
    public virtual void PushData(object data)
    {
        if (!_data.Contains(data)) _data.Add(data);
    }

    public virtual bool RemoveData(object data) => _data.Remove(data);

    public virtual void ClearData() => _data.Clear();

    public override string ToString() => string.IsNullOrEmpty(Name) ? "Unknown" : Name;
}
