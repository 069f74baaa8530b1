using System.Text;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Faults;

/// <summary>Acts out the plan's next fault for a call's path; tells the pipeline whether the call goes on.</summary>
internal static class FaultInjection
{
    // A fixarray of two integers: valid MessagePack, but no {status, data} map.
    private static readonly byte[] NotEnvelopeBody = [0x92, 0x01, 0x02];

    // The 15-byte empty envelope cut after its "status" key.
    private static readonly byte[] TruncatedBody = [0x82, 0xA6, 0x73, 0x74, 0x61, 0x74, 0x75, 0x73];

    /// <summary>Acts out a fault taken from the plan; true when the call should run its real handler.</summary>
    public static async Task<bool> ApplyAsync(HttpContext context, PlannedFault fault, CancellationToken stopping)
    {
        var response = context.Response;
        switch (fault.Kind)
        {
            case FaultKind.Hold:
                using (var both = CancellationTokenSource.CreateLinkedTokenSource(stopping, context.RequestAborted))
                {
                    await fault.Gate!.WaitAsync(both.Token);
                }
                return true;
            case FaultKind.Delay:
                // The status field carries the milliseconds.
                await Task.Delay(fault.Status, stopping);
                return true;
            case FaultKind.Drop:
                context.Abort();
                return false;
            case FaultKind.NotEnvelope:
                await Write(response, 200, BackendWire.MessagePackType, NotEnvelopeBody);
                return false;
            case FaultKind.Truncated:
                await Write(response, 200, BackendWire.MessagePackType, TruncatedBody);
                return false;
            case FaultKind.ContentType:
                string type = fault.ContentType!;
                response.OnStarting(() =>
                {
                    response.ContentType = type;
                    return Task.CompletedTask;
                });
                return true;
            default:
                bool hasBody = fault.Status >= 200 && fault.Status != 204 && fault.Status != 304;
                await Write(response, fault.Status, "text/plain",
                    hasBody ? Encoding.UTF8.GetBytes("fault: planned") : []);
                return false;
        }
    }

    private static async Task Write(HttpResponse response, int status, string type, byte[] body)
    {
        response.StatusCode = status;
        if (body.Length == 0) return;
        response.ContentType = type;
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body);
    }
}
