using System.Reflection;

namespace Framework.QuorScript;

/// <summary>
/// Meters one host member a script calls, against the run's budgets: the elements it scans count as steps, what
/// its integer size arguments ask for is refused before the work when it would pass the memory budget, and what
/// it grows (the text, array or collection it returns, the collection it is called on, an array handed back by
/// reference) is charged after. Built once per member and shared: it keeps no state of a call.
/// </summary>
internal sealed class HostCallMeter
{
    // An element scanned is far cheaper than a loop turn: this many make one step.
    private const long ElementsPerStep = 32;

    private static readonly HashSet<string> SizeNames =
        ["capacity", "count", "totalWidth", "newSize", "repeatCount", "length", "minimumCapacity"];

    // The members of a collection that walk its elements; the rest (Add, the indexers, look-ups by key) do not.
    private static readonly HashSet<string> Walks =
    [
        "Contains", "ContainsValue", "IndexOf", "LastIndexOf", "Remove", "RemoveAt", "RemoveAll", "RemoveRange",
        "Insert", "InsertRange", "Sort", "Reverse", "Find", "FindAll", "FindIndex", "FindLast", "FindLastIndex",
        "Exists", "TrueForAll", "ConvertAll", "ToArray", "CopyTo", "GetRange", "SetEquals", "IsSubsetOf",
        "IsSupersetOf", "Overlaps", "UnionWith", "IntersectWith", "ExceptWith", "SymmetricExceptWith",
    ];

    private readonly int[] _sizeArguments;
    private readonly int _sizeBytes;
    private readonly int[] _sizedArguments;
    private readonly int[] _byReference;
    private readonly bool _scansTarget;
    private readonly bool _growsTarget;
    private readonly bool _metersResult;
    private readonly bool _textTarget;

    private HostCallMeter(MethodBase method, ParameterInfo[] parameters)
    {
        Type owner = method.DeclaringType ?? typeof(object);
        bool instance = !method.IsStatic && method is MethodInfo;
        bool reads = method.IsSpecialName && method.Name.StartsWith("get_", StringComparison.Ordinal);
        _textTarget = instance && owner == typeof(string);
        bool collection = instance && !_textTarget && HostSizes.IsSized(owner);
        _scansTarget = _textTarget || collection && Walks.Contains(method.Name);
        _growsTarget = collection && !reads;
        Type? result = method is MethodInfo info ? info.ReturnType : owner;
        _metersResult = !reads && result != null && (HostSizes.IsSized(result) || result == typeof(object));
        _sizeArguments = Indices(parameters, p => IsInteger(p.ParameterType) &&
                                                  (SizeNames.Contains(p.Name ?? "") || IsCapacitySetter(method)));
        _sizeBytes = SizeBytes(method, owner, parameters);
        _sizedArguments = Indices(parameters, p => HostSizes.IsSized(Plain(p.ParameterType)) ||
                                                   p.ParameterType == typeof(object));
        _byReference = Indices(parameters, p => p.ParameterType.IsByRef);
    }

    /// <summary>The meter of the member, or none when nothing it does can grow or scan.</summary>
    public static HostCallMeter? For(MethodBase method)
    {
        if (method.DeclaringType == typeof(HostCallMeter)) return null;
        var meter = new HostCallMeter(method, method.GetParameters());
        bool idle = !meter._scansTarget && !meter._growsTarget && !meter._metersResult &&
                    meter._sizeArguments.Length == 0 && meter._sizedArguments.Length == 0;
        return idle ? null : meter;
    }

    /// <summary>Counts the scan and refuses what the call asks for beyond the budget.</summary>
    /// <returns>The receiver's slots before the call, for <see cref="After"/>.</returns>
    public long Before(ScriptLimits.RunState run, object? target, object?[] args)
    {
        long scanned = _scansTarget ? HostSizes.Slots(target) : 0;
        double planned = 0;
        foreach (int i in _sizedArguments)
        {
            planned += HostSizes.ContentBytes(args[i], out long slots);
            scanned += slots;
        }
        foreach (int i in _sizeArguments) planned += Math.Max(0, BasicConversion.ToInt64(args[i])) * _sizeBytes;
        // A replacement can make the text longer by the ratio of the two texts.
        if (_textTarget && args is [string { Length: > 0 } old, string with, ..])
            planned += (double)HostSizes.Slots(target) * Math.Max(1, with.Length / old.Length) * sizeof(char);
        else if (_textTarget) planned += HostSizes.Slots(target) * sizeof(char);
        if (scanned >= ElementsPerStep) ScriptLimits.Steps(run, scanned / ElementsPerStep);
        if (_metersResult || _growsTarget) ScriptLimits.CheckMemory(run, planned);
        return _growsTarget ? HostSizes.Slots(target) : 0;
    }

    /// <summary>Charges what the call grew.</summary>
    public void After(object? target, object?[] args, object? result, long targetSlots)
    {
        double grown = 0;
        if (_metersResult && !ReferenceEquals(result, target)) grown += HostSizes.Bytes(result);
        if (_growsTarget && target != null)
            grown += Math.Max(0, HostSizes.Slots(target) - targetSlots) * HostSizes.SlotBytes(target.GetType());
        // An array handed back by reference (Array.Resize) is a new one.
        foreach (int i in _byReference) grown += HostSizes.Bytes(args[i]);
        ScriptLimits.ChargeMemory(grown);
    }

    private static bool IsCapacitySetter(MethodBase method) => method.IsSpecialName && method.Name == "set_Capacity";

    private static bool IsInteger(Type type) => type == typeof(int) || type == typeof(long);

    private static Type Plain(Type type) => type.IsByRef ? type.GetElementType()! : type;

    // The elements a size argument asks for are the result's, the receiver's, or a resized array's.
    private static int SizeBytes(MethodBase method, Type owner, ParameterInfo[] parameters)
    {
        if (owner == typeof(string) || method is MethodInfo { ReturnType: var r } && r == typeof(string)) return 2;
        ParameterInfo? array = parameters.FirstOrDefault(p => p.ParameterType.IsByRef);
        if (array != null) return HostSizes.SlotBytes(Plain(array.ParameterType));
        if (HostSizes.IsSized(owner)) return HostSizes.SlotBytes(owner);
        return method is MethodInfo m && HostSizes.IsSized(m.ReturnType) ? HostSizes.SlotBytes(m.ReturnType) : 8;
    }

    private static int[] Indices(ParameterInfo[] parameters, Func<ParameterInfo, bool> test) =>
        Enumerable.Range(0, parameters.Length).Where(i => test(parameters[i])).ToArray();
}
