using Vexel;

namespace Framework.QuorScript;

/// <summary>
/// The .NET, engine and framework-core types every script may use (core sits below the script layer, so its types
/// cannot carry <see cref="ScriptVisibleAttribute"/>). Nothing reflective, no type descriptor, delegate factory,
/// expression tree, thread, task, file, process, environment or configuration type belongs here: a member is
/// reachable only through types on this list or marked for scripts, so one entry opens all its members' doors.
/// </summary>
internal static class ScriptSurfaceDefaults
{
    public static readonly HashSet<Type> Types =
    [
        typeof(void), typeof(object), typeof(ValueType), typeof(Enum), typeof(Array), typeof(string), typeof(char),
        typeof(bool), typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint),
        typeof(long), typeof(ulong), typeof(float), typeof(double), typeof(decimal), typeof(DateTime),
        typeof(TimeSpan), typeof(DayOfWeek), typeof(Math), typeof(MathF), typeof(Nullable<>),
        typeof(StringComparison), typeof(IComparable), typeof(IComparable<>), typeof(IEquatable<>),
        typeof(System.Collections.IEnumerable), typeof(System.Collections.IEnumerator), typeof(IEnumerable<>),
        typeof(IEnumerator<>), typeof(IDisposable), typeof(System.Collections.ICollection),
        typeof(System.Collections.IList), typeof(ICollection<>), typeof(IList<>), typeof(IReadOnlyCollection<>),
        typeof(IReadOnlyList<>), typeof(IDictionary<,>), typeof(IReadOnlyDictionary<,>), typeof(List<>),
        typeof(List<>.Enumerator), typeof(Dictionary<,>), typeof(Dictionary<,>.Enumerator),
        typeof(Dictionary<,>.KeyCollection), typeof(Dictionary<,>.ValueCollection), typeof(KeyValuePair<,>),
        typeof(HashSet<>), typeof(Action), typeof(Action<>), typeof(Action<,>), typeof(Action<,,>), typeof(Func<>),
        typeof(Func<,>), typeof(Func<,,>), typeof(Func<,,,>),
        // The language's own operators resolve as calls on this table.
        typeof(OperatorImplementations),
        // The engine's value types and maths.
        typeof(Vector2), typeof(Vector3), typeof(Quaternion), typeof(Color), typeof(Color32), typeof(Rect),
        typeof(Bounds), typeof(Ray), typeof(Mathf),
        // The timelines interface animations return, which a script may hold, pause or stop.
        typeof(Vexel.Tweening.Tween), typeof(Vexel.Tweening.Sequence),
        // The pending deferred call a script's delayed invoke returns; core cannot carry the script layer's mark.
        typeof(Framework.Core.IDelayedCall),
    ];
}
