/*
 * Reads and writes target[...] along one of three routes fixed in the constructor. One-dimensional
 * number arrays use ReadNumber and the typed switch in AffectValue; an indexer whose getter has a
 * value lane is read through InvokeValues; other arrays and indexers work on boxed objects in
 * EvalBoxed and Affect. Each route evaluates the target first and then the indices from left to
 * right. The node reuses its scratch arrays between evaluations, so two threads must not evaluate
 * it at once.
 */
using System.Reflection;
using System.Text;

namespace Framework.QuorScript;

/// <summary>target[i, j ...] on arrays, or through the target type's best-fitting indexer.</summary>
public sealed class IndexerExpression : Expression
{
    private readonly Expression _varReference;
    private readonly Expression[] _indices;
    private readonly bool _isArray;
    private readonly PropertyInfo? _indexProperty;
    private readonly FastInvoker? _getter;
    private readonly FastInvoker? _setter;
    /// <summary>
    /// Scratch for the setter call, one slot longer than the indices: t[i, j] = v fills it with i,
    /// j, v.
    /// </summary>
    private readonly object?[] _args;
    private readonly long[] _arrayIndices;
    // A one-dimensional array of ints, longs, floats or doubles is read and written without a box.
    private readonly bool _numberArray;
    // The indices of an indexer the invoker serves unboxed; null for the others.
    private readonly ScriptValue[]? _values;

    public IndexerExpression(Expression target, List<Expression> indices, Token token)
    {
        _varReference = target;
        _indices = indices.ToArray();
        Type? type = target.GetEvalType();
        if (type is { IsArray: true })
        {
            _isArray = true;
            // Any verdict from 0 up passes, so an index that would need a cast in an assignment is
            // accepted here and converted by ToInt64 at run time.
            bool fits = type.GetArrayRank() == _indices.Length && _indices.All(i =>
                i.CanBeRead && TypeConversion.CanConvert(i.GetEvalType(), typeof(long)) >= 0);
            if (!fits) throw new CompilationException(
                string.Format("Line {0} - Incorrect array dimentions", token.line));
            // IsSZArray leaves out arrays of higher rank, so with the rank test above this flag
            // guarantees exactly one index.
            _numberArray = type.IsSZArray && ValueLane.IsNumber(type.GetElementType()!);
        }
        else
        {
            List<Type?> types = _indices.Select(i => i.GetEvalType()).ToList();
            _indexProperty = type == null ? null : MethodResolution.GetIndexedPropertyMatch(type, "Item", types);
            if (_indexProperty == null) throw new CompilationException(
                string.Format("Line {0} - No valid indexer found",
                token.line));
            if (_indexProperty.GetGetMethod() is { } get) _getter = FastInvoker.For(get);
            if (_indexProperty.GetSetMethod() is { } set) _setter = FastInvoker.For(set);
            // Having this array is itself the sign that reads go unboxed; ReadsUnboxed tests
            // nothing else.
            if (_getter is { HasValueLane: true }) _values = new ScriptValue[_indices.Length];
        }
        _args = new object?[_indices.Length + 1];
        _arrayIndices = new long[_indices.Length];
    }

    public override bool CanBeRead => _isArray || _indexProperty!.CanRead;

    /// <summary>
    /// Affectation asks this while compiling, so a read-only indexer, whose _setter is null, is
    /// refused there and never reaches Affect.
    /// </summary>
    public override bool CanBeAffected => _isArray || _indexProperty!.CanWrite;

    public override Type? GetEvalType() =>
        _isArray ? _varReference.GetEvalType()!.GetElementType() : _indexProperty!.PropertyType;

    /// <summary>
    /// The unboxed routes are boxed only at the end, and EvalValue calls EvalBoxed directly rather
    /// than Eval, so the two never call each other in a circle.
    /// </summary>
    public override object? Eval() => _numberArray || ReadsUnboxed ? EvalValue().ToObject() : EvalBoxed();

    // An indexer the invoker serves unboxed takes its indices and gives its element without a box.
    internal override ScriptValue EvalValue()
    {
        if (_numberArray) return ReadNumber();
        if (!ReadsUnboxed) return ScriptValue.From(EvalBoxed());
        try
        {
            object? target = _varReference.Eval();
            for (int i = 0; i < _indices.Length; i++) _values![i] = _indices[i].EvalValue();
            return _getter!.InvokeValues(target, _values!);
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    private ScriptValue ReadNumber()
    {
        try
        {
            object? target = _varReference.Eval();
            long index = Index(_indices[0].EvalValue());
            // The last arm takes whatever is not int, long or float to be double. If
            // ValueLane.IsNumber accepted a further type, this switch and the one in AffectValue
            // would both need an arm for it. A null target also lands there and fails on the
            // element access.
            return target switch
            {
                int[] ints => ScriptValue.FromInt(ints[index]),
                long[] longs => ScriptValue.FromLong(longs[index]),
                float[] floats => ScriptValue.FromFloat(floats[index]),
                _ => ScriptValue.FromDouble(((double[])target!)[index]),
            };
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    internal override void AffectValue(ScriptValue value)
    {
        // Only number arrays are written unboxed; an indexer that is read unboxed is still set
        // through Affect with a boxed value.
        if (!_numberArray)
        {
            Affect(value.ToObject());
            return;
        }
        object? target = _varReference.Eval();
        long index = Index(_indices[0].EvalValue());
        // Here the value is converted to the element type before it is stored. There is no catch:
        // when an assignment made the call, its EvalValue logs the failure with its own line.
        switch (target)
        {
            case int[] ints: ints[index] = ArgumentAdapter.FromValue<int>(value); break;
            case long[] longs: longs[index] = ArgumentAdapter.FromValue<long>(value); break;
            case float[] floats: floats[index] = ArgumentAdapter.FromValue<float>(value); break;
            default: ((double[])target!)[index] = ArgumentAdapter.FromValue<double>(value); break;
        }
    }

    /// <summary>
    /// An int index skips the box; other values go through ToInt64. Negative indices are passed on
    /// as they are, and the array access rejects them.
    /// </summary>
    private static long Index(ScriptValue index) =>
        index.IsInt ? index.Int : BasicConversion.ToInt64(index.ToObject());

    private bool ReadsUnboxed => _values != null;

    private object? EvalBoxed()
    {
        try
        {
            object? target = _varReference.Eval();
            if (_isArray) return ReadArray((Array)target!);
            // A new array for each read, so an index expression that comes back to this same node
            // cannot overwrite arguments already gathered.
            object?[] args = new object?[_indices.Length];
            for (int i = 0; i < _indices.Length; i++) args[i] = _indices[i].Eval();
            return _getter!.Invoke(target, args);
        }
        catch (Exception e)
        {
            HandleException(e);
            throw;
        }
    }

    public override void Affect(object? value)
    {
        object? target = _varReference.Eval();
        if (_isArray)
        {
            FillArrayIndices();
            ((Array)target!).SetValue(value, _arrayIndices);
            return;
        }
        // The indices fill the first slots and the value must take the last one, since a setter
        // receives its value after the index parameters.
        for (int i = 0; i < _indices.Length; i++) _args[i] = _indices[i].Eval();
        _args[_indices.Length] = value;
        _setter!.Invoke(target, _args);
    }

    public override void ExportImpl(StringBuilder builder)
    {
        _varReference.Export(builder);
        builder.Append('[');
        for (int i = 0; i < _indices.Length; i++)
        {
            if (i > 0) builder.Append(", ");
            _indices[i].Export(builder);
        }
        builder.Append(']');
    }

    private object? ReadArray(Array array)
    {
        // A single index uses the overload that takes one long and leaves the scratch array alone;
        // an int[,] read fills both of its slots first.
        if (_indices.Length == 1) return array.GetValue(BasicConversion.ToInt64(_indices[0].Eval()));
        FillArrayIndices();
        return array.GetValue(_arrayIndices);
    }

    private void FillArrayIndices()
    {
        for (int i = 0; i < _indices.Length; i++) _arrayIndices[i] = BasicConversion.ToInt64(_indices[i].Eval());
    }
}
