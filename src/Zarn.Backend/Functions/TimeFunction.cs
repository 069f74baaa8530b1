using System.Globalization;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Functions;

/// <summary>"time": the stand-in's clock as JSON, read by exact key; it comes before any login.</summary>
public static class TimeFunction
{
    // Clients poll it often: the answer is laid out on the stack, and none of its texts needs escaping.
    private const int MaxAnswerBytes = 128;

    public static void Map(IEndpointRouteBuilder routes, BackendServices services) =>
        routes.MapGet(services.FunctionPath("time"), context => AnswerAsync(context, services.Clock))
            .WithMetadata(new RouteRule(RouteAccess.SessionFree, RouteBody.None));

    private static Task AnswerAsync(HttpContext context, TimeProvider clock)
    {
        Span<byte> json = stackalloc byte[MaxAnswerBytes];
        return BackendWire.WriteAsync(context, "application/json", json[..Answer(clock.GetUtcNow(), json)]);
    }

    /// <summary>{"serverTimeMillis":N,"serverTime":"yyyy-MM-ddTHH:mm:ss.fffZ"} into json; its length.</summary>
    internal static int Answer(DateTimeOffset now, Span<byte> json)
    {
        int length = Put(json, "{\"serverTimeMillis\":"u8);
        now.ToUnixTimeMilliseconds().TryFormat(json[length..], out int written, default, CultureInfo.InvariantCulture);
        length += written;
        length += Put(json[length..], ",\"serverTime\":\""u8);
        now.UtcDateTime.TryFormat(json[length..], out written, "yyyy-MM-dd'T'HH:mm:ss.fff'Z'",
            CultureInfo.InvariantCulture);
        length += written;
        return length + Put(json[length..], "\"}"u8);
    }

    private static int Put(Span<byte> to, ReadOnlySpan<byte> text)
    {
        text.CopyTo(to);
        return text.Length;
    }
}
