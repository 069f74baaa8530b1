/*
 * Builds one short label from a changing counter in three ways: with StringFast, with
 * StringBuilder and by formatting into a char array. The append benchmarks return only a length;
 * the two ToString benchmarks call them first and then add the cost of creating the string.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Framework.Core;

namespace Zarn.Bench.Helpers;

/// <summary>A per-frame HUD label rebuilt from numbers: the kept builder against the library's best.</summary>
[MemoryDiagnoser]
public class LabelBuildBenchmarks
{
    private readonly StringFast _fast = new(32);
    private readonly StringBuilder _builder = new(32);
    private readonly char[] _span = new char[64];
    private int _frame;

    [Benchmark(Baseline = true)]
    public int StringFastAppend()
    {
        _frame++;
        _fast.Clear().Add("HP ").Add(_frame).Add(" / ").Add(_frame * 0.25f, 2).Sep().Add("x").Add(-_frame);
        return _fast.Length;
    }

    [Benchmark]
    public int StringBuilderAppend()
    {
        // The counter moves on before each build, so no call formats the same numbers as the one
        // before.
        _frame++;
        _builder.Clear().Append("HP ").Append(_frame).Append(" / ").Append(MathF.Round(_frame * 0.25f, 2))
            .Append(" | x").Append(-_frame);
        return _builder.Length;
    }

    [Benchmark]
    public int SpanTryFormat()
    {
        _frame++;
        Span<char> dst = _span;
        // n is the count of characters written so far, and each piece goes in at dst[n..]. With
        // _frame at 1, n runs 3, 4, 7, 11, 15, and the final -1 makes the result 17.
        int n = Write(dst, "HP ");
        _frame.TryFormat(dst[n..], out int w);
        n += w;
        n += Write(dst[n..], " / ");
        (_frame * 0.25f).TryFormat(dst[n..], out w, "0.##");
        n += w;
        n += Write(dst[n..], " | x");
        (-_frame).TryFormat(dst[n..], out w);
        return n + w;
    }

    [Benchmark]
    public string StringFastToString()
    {
        StringFastAppend();
        return _fast.ToString();
    }

    [Benchmark]
    public string StringBuilderToString()
    {
        StringBuilderAppend();
        return _builder.ToString();
    }

    private static int Write(Span<char> dst, string text)
    {
        // CopyTo throws if the text is longer than the space left, so the array must hold the
        // longest label.
        text.AsSpan().CopyTo(dst);
        return text.Length;
    }
}
