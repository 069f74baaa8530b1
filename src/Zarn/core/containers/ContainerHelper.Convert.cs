using Framework.QuorScript;

namespace Framework.Core;

public static partial class ContainerHelper
{
    /// <summary>The script layer's friendly conversion of a tree leaf to T (T's default as the model).</summary>
    /// <exception cref="Exception">The value does not convert; callers log it and fall back.</exception>
    internal static T FriendlyConvert<T>(object? value) => TypeHelper.FriendlyConvert(value, default(T)!);
}
