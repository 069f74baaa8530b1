/*
 * Checks that Result starts with default values and that TupleHeap keeps its constructor values
 * until one is written, leaving the other unchanged.
 */
using Framework.Core;

namespace Zarn.Tests.core.collections;

public sealed class ResultAndTupleHeapTests
{
    [Fact]
    public void HoldersStartAtDefaultsOrTheirBuiltValuesUntilWritten()
    {
        var result = new Result<int, string>();
        Assert.Equal((0, null), (result.Item1, result.Item2));

        var heap = new TupleHeap<float, int>(1.5f, 3);
        Assert.Equal((1.5f, 3), (heap.Value1, heap.Value2));
        heap.Value1 = 2f;
        Assert.Equal((2f, 3), (heap.Value1, heap.Value2));
    }
}
