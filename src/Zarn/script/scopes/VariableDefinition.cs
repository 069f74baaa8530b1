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
/// A declared variable: its compile-time symbol and its one run-time storage place. An int, long, float or double
/// variable holding a number of exactly its type keeps it unboxed and boxes it only when the boxed lane reads it;
/// any other value is stored unchanged.
/// </summary>
public sealed class VariableDefinition
{
    private readonly string _identifier;
    private readonly Type? _type;
    private readonly bool _canAffect;
    private readonly bool _isValueType;
    private readonly ScriptValueKind _kind;
    // When _holdsNumber, the value is exactly the number _number (of kind _kind) and _value is null or a box of it.
    private object? _value;
    private ScriptValue _number;
    private bool _holdsNumber;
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
        _kind = KindOf(type);
    }

    public string identifier => _identifier;

    public Type? varType => _type;

    public bool canAffect => _canAffect;

    public object? GetValue()
    {
        if (_holdsNumber && _value == null)
        {
            _value = _number.ToObject();
            _number = _number.WithBox(_value!);
        }
        return _value;
    }

    public void Initialize(object? val)
    {
        Store(val ?? (_isValueType ? Activator.CreateInstance(_type!) : null));
    }

    /// <summary>The current value on the unboxed lane.</summary>
    internal ScriptValue Load() => _holdsNumber ? _number : ScriptValue.From(_value);

    /// <summary>
    /// <see cref="SetValue(object)"/> for a value of the unboxed lane; a number of the variable's own type stays
    /// unboxed here.
    /// </summary>
    internal void SetValue(ScriptValue value)
    {
        if (value.Kind == ScriptValueKind.Object) SetValue(value.Object);
        else if (value.Kind == _kind) StoreNumber(value);
        else SetValue(value.ToObject());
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
        // A boxed number in a variable of its type also feeds the unboxed lane; the box stays for the boxed one.
        _number = ScriptValue.Of(value);
        _holdsNumber = _kind != ScriptValueKind.Object && _number.Kind == _kind;
    }

    private void StoreNumber(ScriptValue value)
    {
        _number = value;
        _holdsNumber = true;
        _value = value.Object;
    }

    private static ScriptValueKind KindOf(Type? type)
    {
        if (type == typeof(int)) return ScriptValueKind.Int;
        if (type == typeof(long)) return ScriptValueKind.Long;
        if (type == typeof(float)) return ScriptValueKind.Float;
        return type == typeof(double) ? ScriptValueKind.Double : ScriptValueKind.Object;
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
