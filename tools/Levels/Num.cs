using System.Globalization;
using System.Numerics;

namespace Lotwise.Levels;

/// <summary>
/// A number that remembers whether it is a whole number or a fraction, as the level files always have: a size of 4
/// is written "4" and a yaw of 0.0 "0.0". Arithmetic keeps whole numbers whole except for division.
/// </summary>
internal readonly struct Num(double value, bool isInt)
{
    public double Value { get; } = value;

    public bool IsInt { get; } = isInt;

    public static implicit operator Num(int value) => new(value, true);

    public static implicit operator Num(double value) => new(value, false);

    public static Num operator +(Num a, Num b) => new(a.Value + b.Value, a.IsInt && b.IsInt);

    public static Num operator -(Num a, Num b) => new(a.Value - b.Value, a.IsInt && b.IsInt);

    public static Num operator *(Num a, Num b) => new(a.Value * b.Value, a.IsInt && b.IsInt);

    public static Num operator /(Num a, Num b) => new(a.Value / b.Value, false);

    public static Num operator -(Num a) => new(-a.Value, a.IsInt);

    public static bool operator <(Num a, Num b) => a.Value < b.Value;

    public static bool operator >(Num a, Num b) => a.Value > b.Value;

    public static bool operator <=(Num a, Num b) => a.Value <= b.Value;

    public static bool operator >=(Num a, Num b) => a.Value >= b.Value;

    /// <summary>Division rounded down, whole when both sides are.</summary>
    public static Num FloorDivide(Num a, Num b) => new(Math.Floor(a.Value / b.Value), a.IsInt && b.IsInt);

    /// <summary>The whole part, as a whole number.</summary>
    public int Truncate() => (int)Math.Truncate(Value);

    public static Num Max(Num a, Num b) => b > a ? b : a;

    public static Num Min(Num a, Num b) => b < a ? b : a;

    /// <summary>
    /// Rounded to <paramref name="digits"/> decimals from the exact binary value, halves to even, keeping the sign of a
    /// negative value that rounds to zero; whole numbers are left alone.
    /// </summary>
    public Num Round(int digits)
    {
        if (IsInt || !double.IsFinite(Value))
        {
            return this;
        }

        long bits = BitConverter.DoubleToInt64Bits(Value);
        bool negative = bits < 0;
        int exponent = (int)((bits >> 52) & 0x7FF);
        long mantissa = bits & 0xFFFFFFFFFFFFFL;
        if (exponent == 0)
        {
            exponent = 1;
        }
        else
        {
            mantissa |= 1L << 52;
        }

        exponent -= 1075;
        var scale = BigInteger.Pow(10, digits);
        BigInteger numerator = new BigInteger(mantissa) * scale;
        BigInteger denominator = BigInteger.One;
        if (exponent >= 0)
        {
            numerator <<= exponent;
        }
        else
        {
            denominator <<= -exponent;
        }

        var quotient = BigInteger.DivRem(numerator, denominator, out var remainder);
        int half = (remainder * 2).CompareTo(denominator);
        if (half > 0 || (half == 0 && !quotient.IsEven))
        {
            quotient += 1;
        }

        double rounded = (double)quotient / (double)scale;
        return new Num(negative ? -rounded : rounded, false);
    }

    /// <summary>The number as the level files write it: whole numbers bare, fractions always with a decimal point.</summary>
    public string ToJson()
    {
        if (IsInt)
        {
            return ((long)Value).ToString(CultureInfo.InvariantCulture);
        }

        if (!double.IsFinite(Value))
        {
            throw new InvalidOperationException($"a level value is not a number: {Value}");
        }

        string text = Value.ToString("R", CultureInfo.InvariantCulture);
        if (text.Contains('E', StringComparison.Ordinal))
        {
            throw new InvalidOperationException($"a level value is too small or large to write plainly: {text}");
        }

        return text.Contains('.', StringComparison.Ordinal) ? text : text + ".0";
    }
}
