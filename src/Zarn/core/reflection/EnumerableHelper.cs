/*
 * Tests enum bits, picks items from non-generic sequences and joins text, through small stateless
 * methods.
 */
using System.Collections;

namespace Framework.Core;

/// <summary>A flag test on enumeration values and the n-th item of a sequence.</summary>
public static class EnumerableHelper
{
    /// <summary>
    /// True when the two values share at least one bit, not only when all of e is present: 6 and 3
    /// share 2, so the answer is true. A zero e gives false.
    /// </summary>
    public static bool HasFlag(Enum flag, Enum e)
    {
        Type underlying = Enum.GetUnderlyingType(e.GetType());
        TypeCode code = Type.GetTypeCode(underlying);
        switch (code)
        {
            case TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64:
                return (Convert.ToInt64(flag) & Convert.ToInt64(e)) != 0;
            case TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64:
                return (Convert.ToUInt64(flag) & Convert.ToUInt64(e)) != 0;
            default:
                throw new NotImplementedException(string.Format("The comparison of the type {0} is not implemented.",
                    e.GetType().Name));
        }
    }

    public static T GetByIndex<T>(IEnumerable list, int index)
    {
        int position = 0;
        foreach (object? item in list)
        {
            // Items before the wanted one are cast too, so a mismatched one among them throws.
            var typed = (T)item!;
            if (position == index) return typed;
            position++;
        }
        // Reached for a negative index or one past the end.
        return default!;
    }
}

/// <summary>Text joining of sequences.</summary>
public static class ExtensionsLinq
{
    /// <summary>
    /// An empty source throws, because Aggregate has no seed.
    /// </summary>
    public static string AggregateAuto<T>(this IEnumerable<T> source, string between) =>
        source.Select(item => item!.ToString()!).Aggregate((a, b) => a + between + b);
}
