namespace Framework.Save;

/// <summary>
/// Shared boxes for the values bags hold most: both booleans and the whole numbers below a bound (levels, counts,
/// flags, cards collected). A box is never changed once made, so one box can stand for every write of its value;
/// the bag still holds a value of exactly the type written. Any thread.
/// </summary>
internal static class BoxedValues
{
    private const int LowestInt = -128;
    private const int HighestInt = 1023;

    // Counts above the eager range (a large record's cards collected, mostly) are boxed once each, the first time
    // a bag holds them, in pages made on first need: each card of such a record was a box of its own at every
    // load. The bound keeps the boxes a record of made-up numbers can leave at about a megabyte.
    private const int HighestShared = 32767;
    private const int PageBits = 10;
    private const int PageMask = (1 << PageBits) - 1;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object[] Ints = MakeInts();
    private static readonly object?[]?[] Pages = new object?[]?[(HighestShared >> PageBits) + 1];

    /// <summary>The value as an object: a shared box for a boolean or a whole number under the bound, else its
    /// own.</summary>
    public static object? Box<T>(T value)
    {
        // The type tests fold away when the method is compiled for each value type.
        if (typeof(T) == typeof(bool)) return (bool)(object)value! ? True : False;
        if (typeof(T) == typeof(int))
        {
            int number = (int)(object)value!;
            if (number >= LowestInt && number <= HighestInt) return Ints[number - LowestInt];
            if (number > HighestInt && number <= HighestShared) return Shared(number);
        }
        return value;
    }

    private static object Shared(int number)
    {
        ref object?[]? page = ref Pages[number >> PageBits];
        object?[] boxes = Volatile.Read(ref page)
            ?? Interlocked.CompareExchange(ref page, new object?[PageMask + 1], null)
            ?? page;
        ref object? box = ref boxes[number & PageMask];
        return Volatile.Read(ref box) ?? Interlocked.CompareExchange(ref box, number, null) ?? box;
    }

    private static object[] MakeInts()
    {
        var boxes = new object[HighestInt - LowestInt + 1];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = i + LowestInt;
        return boxes;
    }
}
