namespace Framework.Save;

/// <summary>
/// Shared boxes for the values bags hold most: both booleans and the small integers (levels, counts, flags).
/// A box is never changed once made, so one box can stand for every write of its value; the bag still holds a
/// value of exactly the type written.
/// </summary>
internal static class BoxedValues
{
    private const int LowestInt = -128;
    private const int HighestInt = 1023;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object[] Ints = MakeInts();

    /// <summary>The value as an object: a shared box for a boolean or a small integer, else its own.</summary>
    public static object? Box<T>(T value)
    {
        // The type tests fold away when the method is compiled for each value type.
        if (typeof(T) == typeof(bool)) return (bool)(object)value! ? True : False;
        if (typeof(T) == typeof(int))
        {
            int number = (int)(object)value!;
            if (number >= LowestInt && number <= HighestInt) return Ints[number - LowestInt];
        }
        return value;
    }

    private static object[] MakeInts()
    {
        var boxes = new object[HighestInt - LowestInt + 1];
        for (int i = 0; i < boxes.Length; i++) boxes[i] = i + LowestInt;
        return boxes;
    }
}
