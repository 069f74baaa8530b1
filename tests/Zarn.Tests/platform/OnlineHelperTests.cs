/*
 * Points the profanity filter's address at a local recording server and checks what FilterText
 * requests and reports. The callback gets a clean flag, the resulting text and, in the longer
 * overload, a failed flag. Answers that need a request come on another thread, so those tests
 * block on an event before reading the result; answers that need none are read straight after the
 * call.
 */
using System.Text;
using Vexel.Tests.Support;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>The profanity check against a loopback filter: what it is sent and how its answers come back.</summary>
public sealed class OnlineHelperTests : IDisposable
{
    /// <summary>
    /// A limit on a stuck run, not a delay: the wait ends as soon as the callback sets its event.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    private readonly GameHost _game = new();
    private readonly RecordingHttpServer _filter = new();

    public OnlineHelperTests() => OutsideServices.ProfanityFilterUrl = _filter.Url("/pf");

    public void Dispose()
    {
        _game.Dispose();
        _filter.Dispose();
    }

    /// <summary>
    /// Clean is true when the filter returns the text unchanged, as with "a b&amp;c", and false
    /// when it differs, as with "****". On status 500 the body "refused" is ignored and the input
    /// comes back as clean with the failed flag set.
    /// </summary>
    [Theory]
    [InlineData("a b&c", 200, "a b&c", true, "a b&c", false, "a%20b%26c")]
    [InlineData("oh darn #1", 200, "oh **** #1", false, "oh **** #1", false, "oh%20darn%20%231")]
    [InlineData("oh darn", 500, "refused", true, "oh darn", true, "oh%20darn")]
    public void TheTextTravelsPercentEncodedAndTheAnswerComesOffTheMainThread(
        string text,
        int status,
        string answer,
        bool clean,
        string filtered,
        bool failed,
        string encoded)
    {
        _filter.Answer = _ => new ServerAnswer(status, Encoding.UTF8.GetBytes(answer), "text/plain");
        using var answered = new ManualResetEventSlim(false);
        (bool, string, bool, int) result = default;
        int main = Environment.CurrentManagedThreadId;

        Assert.True(OnlineHelper.FilterText(text, (c, f, x) =>
        {
            // The tuple has to be stored before Set, since the waiting thread reads it as soon as
            // the event is signalled.
            result = (c, f, x, Environment.CurrentManagedThreadId);
            answered.Set();
        }));
        Assert.True(answered.Wait(Bound), "the filter's answer did not come within the bound");
        var (isClean, filteredText, isFailed, thread) = result;

        Assert.Equal((clean, filtered, failed), (isClean, filteredText, isFailed));
        Assert.NotEqual(main, thread);
        Assert.Equal(["/pf/service/plain?text=" + encoded], _filter.Requests.Select(r => r.Target));
    }

    [Fact]
    public void AnUnreachableFilterAnswersTheInputAsCleanButSaysItFailed()
    {
        _filter.Answer = _ => ServerAnswer.Dropped;
        using var answered = new ManualResetEventSlim(false);
        (bool, string, bool) result = default;

        OnlineHelper.FilterText("oh darn", (c, f, x) =>
        {
            result = (c, f, x);
            answered.Set();
        });

        Assert.True(answered.Wait(Bound), "the filter's answer did not come within the bound");
        Assert.Equal((true, "oh darn", true), result);
    }

    [Theory]
    [InlineData("", "/pf", true, "", false)]
    [InlineData(null, "/pf", true, "", false)]
    [InlineData("oh darn", null, true, "oh darn", true)]
    public void AnEmptyTextOrAFilterWithoutAddressIsAnsweredAtOnceWithoutAsking(
        string? text,
        string? filterPath,
        bool clean,
        string filtered,
        bool failed)
    {
        // The server's address is known only at run time, so the row holds just a path, and null
        // stands for no address.
        OutsideServices.ProfanityFilterUrl = filterPath == null ? string.Empty : _filter.Url(filterPath);
        var answers = new List<(bool, string)>();

        // No wait follows, so this passes only if the callback runs before FilterText returns.
        // Both overloads are called because the shorter one cannot report a failure.
        OnlineHelper.FilterText(text, (c, f) => answers.Add((c, f)));
        bool? sawFailure = null;
        OnlineHelper.FilterText(text, (_, _, x) => sawFailure = x);

        Assert.Equal([(clean, filtered)], answers);
        Assert.Equal(failed, sawFailure);
        Assert.Empty(_filter.Requests);
    }
}
