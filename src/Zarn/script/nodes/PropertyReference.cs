/*
 * Reads and writes a property or field of a script value or of a type. The constructor settles
 * everything that can be known while compiling: StaticAccess.Resolve yields the type to search and
 * whether access is static, then the member is looked up and its invokers are prepared. Evaluation
 * works out the target object, or null for static access, and hands it to the getter, the number
 * reader or the setter. Reads wrap a failure in a RunTimeException that names the property,
 * whereas writes let it through unchanged.
 */
using System.Reflection;
using System.Text;

namespace Framework.QuorScript;

/// <summary>target.name: a property, else a field; static when the target is a type named in the script.</summary>
public sealed class PropertyReference : Expression
{
    private readonly Expression _varReference;
    private readonly bool _isStatic;
    private readonly FieldInfo? _fieldInfo;
    private readonly PropertyInfo? _propertyInfo;
    private readonly Token _token;
    private readonly object? _staticTarget;
    private readonly FastInvoker? _getter;
    private readonly FastInvoker? _setter;
    private readonly NumberReader? _numberReader;
    /// <summary>
    /// This array and the next are reused by each write to avoid an allocation. They are filled
    /// after the target is evaluated, because that evaluation may run other script code, including
    /// this same node.
    /// </summary>
    private readonly object?[] _setArgs = new object?[1];
    private readonly ScriptValue[] _setValues = new ScriptValue[1];

    public PropertyReference(Expression target, Token name)
    {
        _varReference = target;
        _token = name;
        Type searched = StaticAccess.Resolve(target, out _isStatic, out _staticTarget);
        _propertyInfo = MethodResolution.GetProperty(searched, name.value, _isStatic);
        // A property wins over a field of the same name. At most one of _propertyInfo and
        // _fieldInfo is set, and the checks below guarantee that one of them is, which the later
        // null-forgiving uses rely on.
        if (_propertyInfo == null) _fieldInfo = MethodResolution.GetField(searched, name.value, _isStatic);
        // A member that exists but may not be used gets its own message, so the script's author
        // doesn't go looking for a spelling mistake.
        if (_propertyInfo == null && _fieldInfo == null && MethodResolution.HasMember(searched, name.value, _isStatic))
        {
            throw new CompilationException(name.line, string.Format(
                "Member '{0}' of '{1}' is not accessible from scripts", name.value, searched.FullName));
        }
        if (_propertyInfo == null && _fieldInfo == null)
        {
            throw new CompilationException(string.Format("Line {3} - Cannot resolve property '{0}' on type '{1}' ({2})",
                name.value, searched.FullName, searched.Assembly.GetName().Name, name.line));
        }
        // GetGetMethod returns public getters only. For a property without one _getter stays null,
        // and a read fails when it is evaluated.
        if (_propertyInfo?.GetGetMethod() is { } get) _getter = FastInvoker.For(get);
        // A type open member by member may list a property's getter and not its setter: writing is judged apart.
        if (_propertyInfo?.GetSetMethod() is { } set && MethodResolution.IsReachable(searched, set))
            _setter = FastInvoker.For(set);
        if (_fieldInfo != null) _getter = FastInvoker.Getter(_fieldInfo);
        // The reader may be null, in which case EvalValue falls back to the boxed Eval.
        if (_getter != null) _numberReader = NumberReader.For(_fieldInfo, _propertyInfo?.GetGetMethod());
    }

    public override bool CanBeRead => _propertyInfo == null || _propertyInfo.CanRead;

    /// <summary>
    /// A readonly or const field is refused. A property is writable only if the constructor found a
    /// setter that is public and reachable.
    /// </summary>
    public override bool CanBeAffected =>
        _propertyInfo == null ? !_fieldInfo!.IsInitOnly && !_fieldInfo.IsLiteral : _setter != null;

    public override Type? GetEvalType() => _propertyInfo?.PropertyType ?? _fieldInfo!.FieldType;

    public override object? Eval()
    {
        try
        {
            object? target = _isStatic ? null : _varReference.Eval();
            // Thrown inside the try on purpose, so it is wrapped and reported like a failure of
            // the getter itself.
            if (_getter == null) throw new MethodAccessException("Property has no public getter: " + _token.value);
            return _getter.Invoke(target, []);
        }
        catch (Exception e)
        {
            var wrapper = new RunTimeException(string.Format("Cannot evaluate property{0}", this), e);
            HandleException(wrapper);
            throw wrapper;
        }
    }

    internal override ScriptValue EvalValue()
    {
        // This call stays outside the try below because Eval already wraps and reports its own
        // failures. Inside it, one error would be wrapped twice.
        if (_numberReader == null) return ScriptValue.From(Eval());
        try
        {
            object? target = _isStatic ? null : _varReference.Eval();
            return _numberReader.Read(target);
        }
        catch (Exception e)
        {
            var wrapper = new RunTimeException(string.Format("Cannot evaluate property{0}", this), e);
            HandleException(wrapper);
            throw wrapper;
        }
    }

    public override void Affect(object? value)
    {
        object? target = _isStatic ? null : _varReference.Eval();
        if (_fieldInfo != null)
        {
            // Fields have no setter invoker, so reflection writes them directly and the value
            // arrives boxed.
            _fieldInfo.SetValue(target, value);
            return;
        }
        if (_setter == null) throw new MethodAccessException("Property has no public setter: " + _token.value);
        _setArgs[0] = value;
        _setter.Invoke(target, _setArgs);
    }

    // A number assigned to a property reaches its setter without a box.
    internal override void AffectValue(ScriptValue value)
    {
        // Fields, and setters that can't take unboxed values, go through Affect. It also raises
        // the error for a missing setter, so past this test _setter is known to exist.
        if (_setter is not { HasValueLane: true } || _fieldInfo != null)
        {
            Affect(value.ToObject());
            return;
        }
        object? target = _isStatic ? null : _varReference.Eval();
        _setValues[0] = value;
        _setter.InvokeValues(target, _setValues);
    }

    public override string ToString() =>
        _propertyInfo != null
            ? string.Format("Property {0} evaluated from {1}", _varReference, _propertyInfo)
            : string.Format("Property {0} evaluated from null", _varReference);

    public override void ExportImpl(StringBuilder builder)
    {
        _varReference.Export(builder);
        builder.Append('.').Append(_token.value);
    }

    internal object? StaticTarget => _staticTarget;
}

/// <summary>The rule that a target typed as a type descriptor makes a member access static.</summary>
internal static class StaticAccess
{
    public static bool IsRuntimeType(Type? type) => type != null && typeof(Type).IsAssignableFrom(type);

    /// <summary>The type whose members are searched; a static target is evaluated here, while compiling.</summary>
    public static Type Resolve(Expression target, out bool isStatic, out object? value)
    {
        Type? staticType = target.GetEvalType();
        // The static type decides. A target typed as string gives access to instance members of
        // string, while one typed as Type gives static members of whatever type it evaluates to.
        isStatic = IsRuntimeType(staticType);
        value = null;
        if (!isStatic) return staticType ?? throw new CompilationException(
            "Line " + target.Line + " - Value has no type");
        // The target is evaluated once, here. Later reads and writes pass null as the target and
        // never evaluate it again, so the type found now stays fixed for the node.
        value = target.Eval();
        return value as Type ?? throw new CompilationException("Line " + target.Line + " - Static access needs a type");
    }
}
