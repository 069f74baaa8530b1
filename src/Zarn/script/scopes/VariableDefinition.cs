using System.Text;
using Framework.Core;

namespace Framework.QuorScript;

public enum Usage
{
    Local = 0,
    Static = 1,
    Argument = 2,
    Return = 3,
}

/// <summary>
/// A declared variable: its compile-time symbol and its one run-time storage place. An int variable holding an
/// int keeps it unboxed and boxes it only when the boxed lane reads it; any other value is stored unchanged.
/// </summary>
public sealed class VariableDefinition
{
    private readonly string _identifier;
    private readonly Type? _type;
    private readonly bool _canAffect;
    private readonly bool _isValueType;
    private readonly bool _isInt;
    // When _holdsInt, the value is exactly the int _int and _value is null or a box of it.
    private object? _value;
    private int _int;
    private bool _holdsInt;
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
        _isInt = type == typeof(int);
    }

    public string identifier => _identifier;

    public Type? varType => _type;

    public bool canAffect => _canAffect;

    public object? GetValue()
    {
        if (_holdsInt && _value == null) _value = _int;
        return _value;
    }

    public void Initialize(object? val)
    {
        Store(val ?? (_isValueType ? Activator.CreateInstance(_type!) : null));
    }

    /// <summary>The current value on the unboxed lane.</summary>
    internal ScriptValue Load() => _holdsInt ? ScriptValue.FromInt(_int) : ScriptValue.From(_value);

    /// <summary><see cref="SetValue(object)"/> for a value of the unboxed lane; an int stays unboxed here.</summary>
    internal void SetValue(ScriptValue value)
    {
        if (!value.IsInt) SetValue(value.Object);
        else if (_isInt) StoreInt(value.Int);
        else SetValue((object)value.Int);
    }

    public void SetValue(object? value)
    {
        if (value == null)
        {
            if (_isValueType) throw new RunTimeException(string.Format("Can't convert from null to {0}", _type));
            Store(null);
            return;
        }
        Type valueType = value.GetType();
        // The common case of a value of exactly the declared type skips the verdict table.
        if (valueType != _type && TypeConversion.CanConvert(valueType, _type) < 0)
            throw new RunTimeException(string.Format("Can't convert from {0} to {1}", valueType, _type));
        Store(value);
    }

    public void SetValueAutoCast(object? value) =>
        Store(_type == null ? value : ConvertAny.ConvertByType(value, _type));

    private void Store(object? value)
    {
        _value = value;
        // A boxed int in an int variable also feeds the unboxed lane; the box stays for the boxed one.
        _holdsInt = _isInt && value is int;
        if (_holdsInt) _int = (int)value!;
    }

    private void StoreInt(int value)
    {
        _int = value;
        _holdsInt = true;
        _value = null;
    }

    /// <summary>Writes the declaration unless this export already wrote it; true when written.</summary>
    public bool Export(StringBuilder builder, bool withAssignation)
    {
        if (!QuorScriptBaseProgram.exportedVariables.Add(this)) return false;
        builder.Append(TypeHelper.GetFriendlyName(_type)).Append(' ').Append(_identifier);
        if (!withAssignation) return true;
        builder.Append(" = ");
        ScriptExport.ExportValue(GetValue(), builder);
        builder.Append(";\n");
        return true;
    }

    public override string ToString() => _type + " " + _identifier;
}
