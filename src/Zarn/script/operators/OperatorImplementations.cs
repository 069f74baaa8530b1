/*
 * Supplies the arithmetic, comparison, bitwise, shift, negation and type-test operators as
 * stateless static methods. An operator's overloads share one name and differ by operand types, so
 * the types chosen at resolution decide the semantics: integer or floating division, value or
 * object equality. Operands arrive already evaluated, and apart from the type test no method
 * converts them itself.
 */
namespace Framework.QuorScript;

/// <summary>
/// The built-in operators of the basic types. Overloads of a name are listed int, long, float, double, then the
/// others: the scoring fallback of method resolution breaks ties by that order.
/// </summary>
public sealed class OperatorImplementations
{
    /// <summary>
    /// Integer overflow wraps whatever the build's overflow setting: int.MaxValue + 1 gives
    /// int.MinValue.
    /// </summary>
    public static int operator_plus(int a, int b) => unchecked(a + b);
    public static long operator_plus(long a, long b) => unchecked(a + b);
    public static float operator_plus(float a, float b) => a + b;
    public static double operator_plus(double a, double b) => a + b;
    /// <summary>
    /// A null operand counts as empty text, so "a" plus null gives "a".
    /// </summary>
    public static string operator_plus(string? a, string? b) => (a ?? string.Empty) + (b ?? string.Empty);

    public static int operator_minus(int a, int b) => unchecked(a - b);
    public static long operator_minus(long a, long b) => unchecked(a - b);
    public static float operator_minus(float a, float b) => a - b;
    public static double operator_minus(double a, double b) => a - b;

    public static int operator_mul(int a, int b) => unchecked(a * b);
    public static long operator_mul(long a, long b) => unchecked(a * b);
    public static float operator_mul(float a, float b) => a * b;
    public static double operator_mul(double a, double b) => a * b;

    /// <summary>
    /// Integer division truncates toward zero, so -7 / 2 gives -3. A zero divisor throws
    /// DivideByZeroException, and int.MinValue / -1 throws as well because the quotient does not
    /// fit.
    /// </summary>
    public static int operator_div(int a, int b) => a / b;
    public static long operator_div(long a, long b) => a / b;
    /// <summary>
    /// Floating division by zero does not throw: 1 / 0 gives infinity and 0 / 0 gives NaN.
    /// </summary>
    public static float operator_div(float a, float b) => a / b;
    public static double operator_div(double a, double b) => a / b;

    /// <summary>
    /// The remainder takes the sign of the left operand: -7 % 3 gives -1. A zero divisor throws.
    /// </summary>
    public static int operator_mod(int a, int b) => a % b;
    public static long operator_mod(long a, long b) => a % b;

    public static bool operator_sup(int a, int b) => a > b;
    public static bool operator_sup(long a, long b) => a > b;
    /// <summary>
    /// An ordering test with NaN on either side is false, so "not greater" does not imply "less or
    /// equal" for floating operands.
    /// </summary>
    public static bool operator_sup(float a, float b) => a > b;
    public static bool operator_sup(double a, double b) => a > b;
    /// <summary>
    /// The left operand's CompareTo decides the order, so it must not be null and must accept the
    /// right operand's type; an int's CompareTo throws when given a long.
    /// </summary>
    public static bool operator_sup(IComparable a, IComparable b) => a.CompareTo(b) > 0;

    public static bool operator_inf(int a, int b) => a < b;
    public static bool operator_inf(long a, long b) => a < b;
    public static bool operator_inf(float a, float b) => a < b;
    public static bool operator_inf(double a, double b) => a < b;
    public static bool operator_inf(IComparable a, IComparable b) => a.CompareTo(b) < 0;

    public static bool operator_supequal(int a, int b) => a >= b;
    public static bool operator_supequal(long a, long b) => a >= b;
    public static bool operator_supequal(float a, float b) => a >= b;
    public static bool operator_supequal(double a, double b) => a >= b;
    public static bool operator_supequal(IComparable a, IComparable b) => a.CompareTo(b) >= 0;

    public static bool operator_infequal(int a, int b) => a <= b;
    public static bool operator_infequal(long a, long b) => a <= b;
    public static bool operator_infequal(float a, float b) => a <= b;
    public static bool operator_infequal(double a, double b) => a <= b;
    public static bool operator_infequal(IComparable a, IComparable b) => a.CompareTo(b) <= 0;

    public static bool operator_equal(int a, int b) => a == b;
    public static bool operator_equal(long a, long b) => a == b;
    public static bool operator_equal(float a, float b) => a == b;
    public static bool operator_equal(double a, double b) => a == b;
    public static bool operator_equal(bool a, bool b) => a == b;
    /// <summary>
    /// Compares character codes, so case matters and culture does not; two nulls are equal.
    /// </summary>
    public static bool operator_equal(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);
    /// <summary>
    /// Enum.Equals needs the same enum type as well as the same number, so members of two enums
    /// that are both 1 differ.
    /// </summary>
    public static bool operator_equal(Enum a, Enum b) => a.Equals(b);
    /// <summary>
    /// Equals on boxed numbers also compares their type: a boxed int 1 is not equal to a boxed long
    /// 1, though the long overload finds them equal after widening.
    /// </summary>
    public static bool operator_equal(object? a, object? b) => (a == null ? b == null : a.Equals(b));

    public static bool operator_diff(int a, int b) => a != b;
    public static bool operator_diff(long a, long b) => a != b;
    public static bool operator_diff(float a, float b) => a != b;
    public static bool operator_diff(double a, double b) => a != b;
    public static bool operator_diff(bool a, bool b) => a != b;
    public static bool operator_diff(string? a, string? b) => !string.Equals(a, b, StringComparison.Ordinal);
    public static bool operator_diff(Enum a, Enum b) => !a.Equals(b);
    /// <summary>
    /// Negates the same test as the object overload of operator_equal; change both together or a
    /// pair could be equal and different at once.
    /// </summary>
    public static bool operator_diff(object? a, object? b) => !(a == null ? b == null : a.Equals(b));

    public static int operator_and(int a, int b) => a & b;
    public static long operator_and(long a, long b) => a & b;
    /// <summary>
    /// Both operands are already evaluated when this is called, so a false left side does not skip
    /// the right one.
    /// </summary>
    public static bool operator_and(bool a, bool b) => a & b;

    public static int operator_or(int a, int b) => a | b;
    public static long operator_or(long a, long b) => a | b;
    public static bool operator_or(bool a, bool b) => a | b;

    public static int operator_xor(int a, int b) => a ^ b;
    public static long operator_xor(long a, long b) => a ^ b;
    public static bool operator_xor(bool a, bool b) => a ^ b;

    /// <summary>
    /// Only the low five bits of the count are used for int and the low six for long: 1 &lt;&lt; 33
    /// gives 2 as int.
    /// </summary>
    public static int operator_shiftleft(int a, int b) => a << b;
    public static long operator_shiftleft(long a, int b) => a << b;
    /// <summary>
    /// The right shift copies the sign bit, so -8 &gt;&gt; 1 gives -4.
    /// </summary>
    public static int operator_shiftright(int a, int b) => a >> b;
    public static long operator_shiftright(long a, int b) => a >> b;

    /// <summary>
    /// The smallest value has no positive counterpart and wraps to itself.
    /// </summary>
    public static int operator_negate(int a) => unchecked(-a);
    public static long operator_negate(long a) => unchecked(-a);
    public static float operator_negate(float a) => -a;
    public static double operator_negate(double a) => -a;
    public static bool operator_not(bool a) => !a;
    /// <summary>
    /// Null is no type's instance. Otherwise the test is convertibility by ConvertAny from the
    /// runtime type, not inheritance alone.
    /// </summary>
    public static bool operator_is(object? a, Type b) => a != null && ConvertAny.CanConvert(a.GetType(), b);
}
