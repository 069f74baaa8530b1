using System.Text;

namespace Framework.QuorScript;

public enum Usage
{
    Local = 0,
    Static = 1,
    Argument = 2,
    Return = 3,
}

/// <summary>A declared variable: its compile-time symbol and its one run-time storage place.</summary>
public sealed class VariableDefinition
{
    private readonly string _identifier;
    private readonly Type? _type;
    private readonly bool _canAffect;
    private readonly bool _isValueType;
    private object? _value;
    public Usage usage;

    public VariableDefinition(Type? type, string identifier) : this(type, identifier, false)
    {
    }

    public VariableDefinition(Type? type, string identifier, bool readOnly)
    {
        _type = type;
        _identifier = identifier;
        _canAffect = !readOnly;
        _isValueType = type is { IsValueType: true };
    }

    public string identifier => _identifier;

    public Type? varType => _type;

    public bool canAffect => _canAffect;

    public object? GetValue() => _value;

    public void Initialize(object? val)
    {
        _value = val ?? (_isValueType ? Activator.CreateInstance(_type!) : null);
    }

    public void SetValue(object? value)
    {
        if (value == null)
        {
            if (_isValueType) throw new RunTimeException(string.Format("Can't convert from null to {0}", _type));
            _value = null;
            return;
        }
        Type valueType = value.GetType();
        // The common case of a value of exactly the declared type skips the verdict table.
        if (valueType != _type && TypeConversion.CanConvert(valueType, _type) < 0)
            throw new RunTimeException(string.Format("Can't convert from {0} to {1}", valueType, _type));
        _value = value;
    }

    public void SetValueAutoCast(object? value) =>
        _value = _type == null ? value : ConvertAny.ConvertByType(value, _type);

    /// <summary>Writes the declaration unless this export already wrote it; true when written.</summary>
    public bool Export(StringBuilder builder, bool withAssignation)
    {
        if (!QuorScriptBaseProgram.exportedVariables.Add(this)) return false;
        builder.Append(TypeHelper.GetFriendlyName(_type)).Append(' ').Append(_identifier);
        if (!withAssignation) return true;
        builder.Append(" = ");
        ScriptExport.ExportValue(_value, builder);
        builder.Append(";\n");
        return true;
    }

    public override string ToString() => _type + " " + _identifier;
}
