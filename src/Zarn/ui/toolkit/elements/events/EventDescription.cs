using System.Text;

namespace Framework.QuorWin.Events;

/// <summary>The signature of one screen-script event: its name and its parameters in call order.</summary>
public sealed class EventDescription
{
    public EventDescription(string eventName, params EventMethodParameter[] parameters)
    {
        EventName = eventName;
        Parameters = parameters;
        ParametersType = Array.ConvertAll(parameters, static p => p.Type);
    }

    public string EventName { get; }

    public EventMethodParameter[] Parameters { get; }

    public Type[] ParametersType { get; }

    /// <summary>"void Name(Type name, ...)" with each class's short name.</summary>
    public override string ToString() => ToString(static (Type t) => t.Name);

    /// <summary>As <see cref="ToString()"/>, showing each short class name through <paramref name="rename"/>.</summary>
    public string ToString(Func<string, string> rename) => ToString((Type t) => rename(t.Name));

    /// <summary>As <see cref="ToString()"/>, showing each class through <paramref name="rename"/>.</summary>
    public string ToString(Func<Type, string> rename)
    {
        var text = new StringBuilder("void ").Append(EventName).Append('(');
        for (int i = 0; i < Parameters.Length; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(rename(Parameters[i].Type)).Append(' ').Append(Parameters[i].Name);
        }
        return text.Append(')').ToString();
    }
}
