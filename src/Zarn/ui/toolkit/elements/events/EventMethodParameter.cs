namespace Framework.QuorWin.Events;

/// <summary>One parameter of a screen-script event: its name and the class it is declared with.</summary>
public sealed class EventMethodParameter
{
    public EventMethodParameter(string name, Type type)
    {
        Name = name;
        Type = type;
    }

    public string Name { get; }

    public Type Type { get; }
}
