using System.ComponentModel;

namespace QuorData;

/// <summary>
/// A generic content holder. It accepts change subscriptions but keeps none, so nothing is ever notified;
/// nothing in the game relies on it announcing.
/// </summary>
public class AbstractObject<T> : IAbstractObject
{
    private readonly List<PropertyChangedEventHandler> _propertyChanged = new();

    public string RealType = string.Empty;

    protected T realData = default!;

    public T Content
    {
        get => realData;
        set => realData = value;
    }

    public virtual event PropertyChangedEventHandler? PropertyChanged
    {
        add { }
        remove { }
    }

    protected void OnPropertyChanged(string name)
    {
        foreach (var handler in _propertyChanged) handler(this, new PropertyChangedEventArgs(name));
    }
}
