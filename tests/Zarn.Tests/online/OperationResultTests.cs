using Online;
using Vexel;

namespace Zarn.Tests.online;

/// <summary>How callers read a result's code, and what finishing a result does.</summary>
public sealed class OperationResultTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0L, false, false, false, false)]
    [InlineData(200L, true, false, false, false)]
    [InlineData(201L, false, false, false, false)]
    [InlineData(204L, false, false, false, false)]
    [InlineData(404L, false, true, false, false)]
    [InlineData(501L, false, false, true, false)]
    [InlineData(502L, false, false, true, true)]
    [InlineData(503L, false, false, true, true)]
    [InlineData(ResultCodes.NoAnswer, false, false, false, false)]
    [InlineData(ResultCodes.BadAnswer, false, false, false, false)]
    [InlineData(200L + (1L << 32), false, false, false, false)]
    public void TheStatusClassesCompareTheWholeCode(long code, bool ok, bool client, bool server, bool unavailable)
    {
        var result = new OperationResult<DummyObject> { Code = code };
        Assert.Equal((ok, client, server, unavailable),
            (result.Successful, result.ClientError, result.ServerError, result.Unavailable));
    }

    [Fact]
    public void TheCodesOfNoAndBadAnswerAreOutsideHttpAndApartFromNeverRan()
    {
        long[] codes = [0L, ResultCodes.NoAnswer, ResultCodes.BadAnswer];
        Assert.Equal(3, codes.Distinct().Count());
        Assert.All(codes, c => Assert.False(c is >= 100 and <= 599));
    }

    [Theory]
    [InlineData(false, 200L, 0)]
    [InlineData(false, 500L, 0)]
    [InlineData(true, 200L, 0)]
    [InlineData(true, 500L, 1)]
    public void FinishWarnsOnlyWhenAFailureLeftResendsUnusedAndAlwaysCallsBack(bool retries, long code, int warnings)
    {
        int called = 0;
        var result = new OperationResult<DummyObject>(r => called += r.Code == code ? 1 : 100);
        if (retries) result.ApplyRetryOptions(RetryOptions.RetryWithDefaults);

        result.Finish(code, null);

        Assert.Equal(1, called);
        Assert.Equal(warnings, _host.Console.Lines.Count(l =>
            l.Kind == LogKind.Warning && l.Message.Contains(OperationResult<DummyObject>.UnusedRetriesWarning)));
    }

    [Fact]
    public void IncrementWithCodeRecordsTheCodeAndGrowsTheWait()
    {
        var result = new OperationResult<DummyObject>();
        result.ApplyRetryOptions(RetryOptions.RetryWithDefaults);
        result.IncrementWithCode(503);
        Assert.Equal((503L, 4, 4f), (result.Code, result.Retry.MaxRetries, result.Retry.NextRetryDelay));
    }

    [Fact]
    public void RetryPresetsAreFreshObjectsWithThePresetWaits()
    {
        RetryOptions forever = RetryOptions.RetryForever;
        forever.MaxRetries = 1;
        Assert.Equal(100_000, RetryOptions.RetryForever.MaxRetries);
        var status = new RetryStatus(RetryOptions.RetryForever);
        status.Increment();
        status.Increment();
        Assert.Equal((99_998, 32f), (status.MaxRetries, status.NextRetryDelay));
        Assert.True(new RetryStatus(RetryOptions.NoRetry).Finished);
        Assert.Equal(3f, RetryOptions.NoopIncrementer(3f));
    }

    [Fact]
    public void YieldSingleHandsTheItemOnlyWhenAnItemCallbackIsSet()
    {
        var seen = new List<string>();
        var batch = new BatchOperationResult<string>();
        batch.YieldSingle("lost");
        batch.ItemCallback = seen.Add;
        batch.YieldSingle("kept");
        Assert.Equal(["kept"], seen);
        Assert.Null(batch.Data);
    }
}
