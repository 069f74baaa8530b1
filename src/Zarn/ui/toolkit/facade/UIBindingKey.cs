namespace QuorWin;

/// <summary>
/// What tells two timer bindings apart: the owner (an element or a script), the timer and the binding's kind,
/// the first two by identity. Summed hash codes could collide and silently drop a binding; this cannot.
/// </summary>
public readonly struct UIBindingKey : IEquatable<UIBindingKey>
{
    private readonly object? _owner;
    private readonly object? _timer;
    private readonly string? _kind;

    public UIBindingKey(object? owner, object? timer, string? kind) => (_owner, _timer, _kind) = (owner, timer, kind);

    public bool Equals(UIBindingKey other) =>
        ReferenceEquals(_owner, other._owner) && ReferenceEquals(_timer, other._timer) &&
        string.Equals(_kind, other._kind, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is UIBindingKey other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(
        _owner == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_owner),
        _timer == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(_timer),
        _kind == null ? 0 : StringComparer.Ordinal.GetHashCode(_kind));

    public static bool operator ==(UIBindingKey left, UIBindingKey right) => left.Equals(right);

    public static bool operator !=(UIBindingKey left, UIBindingKey right) => !left.Equals(right);
}
