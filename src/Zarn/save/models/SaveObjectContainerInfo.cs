using System.Collections;
using Framework.Data;

namespace Framework.Save;

/// <summary>
/// How a runtime type holds saved models: itself a model (no arguments), a list of them (one), or a
/// dictionary with models as keys and/or values (two).
/// </summary>
public sealed class SaveObjectContainerInfo
{
    private readonly bool[]? _saveObjectArguments;

    private SaveObjectContainerInfo(Type type, bool[]? saveObjectArguments)
    {
        Type = type;
        _saveObjectArguments = saveObjectArguments;
    }

    public Type Type { get; }

    public bool IsProperty => _saveObjectArguments == null;

    public bool IsList => _saveObjectArguments is { Length: 1 };

    public bool IsDictionary => _saveObjectArguments is { Length: 2 };

    public bool IsFirstArgsSaveObject => _saveObjectArguments is { Length: >= 1 } && _saveObjectArguments[0];

    public bool IsSecondArgsSaveObject => _saveObjectArguments is { Length: 2 } && _saveObjectArguments[1];

    public bool IsSaveObjectContainer => IsFirstArgsSaveObject || IsSecondArgsSaveObject;

    /// <summary>A model type itself; base types do not count.</summary>
    public static bool IsSaveObject(Type type) =>
        (type != typeof(SaveData) && typeof(SaveData).IsAssignableFrom(type))
        || (type != typeof(ProxyWrapper) && typeof(ProxyWrapper).IsAssignableFrom(type));

    /// <summary>The info of a type that holds models, or null for any other type.</summary>
    public static SaveObjectContainerInfo? Classify(Type type)
    {
        if (typeof(SaveData).IsAssignableFrom(type)) return new SaveObjectContainerInfo(type, null);
        if (!type.IsGenericType) return null;
        var arguments = type.GetGenericArguments();
        if (typeof(IDictionary).IsAssignableFrom(type) && arguments.Length == 2)
        {
            bool keys = IsSaveObject(arguments[0]);
            bool values = IsSaveObject(arguments[1]);
            return keys || values ? new SaveObjectContainerInfo(type, new[] { keys, values }) : null;
        }
        if (typeof(IList).IsAssignableFrom(type) && IsSaveObject(arguments[0]))
        {
            return new SaveObjectContainerInfo(type, new[] { true });
        }
        return null;
    }
}
