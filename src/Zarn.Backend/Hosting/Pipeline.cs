using System.Text;
using Zarn.Backend.Faults;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Hosting;

/// <summary>
/// The order every request passes: the journal (when kept) sees it arrive, the barrier turns refusals into short answers,
/// a call that may read the seed waits for it, planned faults act, routing finds the route, authentication checks it,
/// and only then its handler runs.
/// </summary>
internal static class Pipeline
{
    public static void Use(WebApplication app, BackendServices services, BackendHostOptions options, Task seeded)
    {
        var stopping = app.Lifetime.ApplicationStopping;
        var log = options.Log;
        if (options.RecordRequests) app.Use((context, next) => JournalAsync(context, next, services.Journal));
        app.Use((context, next) => BarrierAsync(context, next, log));
        if (!seeded.IsCompletedSuccessfully)
        {
            string time = services.FunctionPath("time");
            app.Use((context, next) => SeededAsync(context, next, seeded, time));
        }
        app.Use((context, next) => FaultsAsync(context, next, services.Faults, stopping));
        app.UseRouting();
        app.Use((context, next) => AuthenticatedAsync(context, next, services.Authentication));
        app.Use(services.LegacyAuthentication.CheckAsync);
    }

    // The time and the outside services read nothing stored; every other call may read what the seed writes.
    private static Task SeededAsync(HttpContext context, RequestDelegate next, Task seeded, string time)
    {
        string path = context.Request.Path.Value ?? string.Empty;
        if (seeded.IsCompletedSuccessfully || path == time || path == Outside.GeolocationRoute.Path
            || path == Outside.ProfanityRoute.Path)
        {
            return next(context);
        }
        return AfterSeedAsync(context, next, seeded);
    }

    private static async Task AfterSeedAsync(HttpContext context, RequestDelegate next, Task seeded)
    {
        try
        {
            await seeded.WaitAsync(context.RequestAborted);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            throw new BackendError(StatusCodes.Status503ServiceUnavailable, "server: the seed did not load");
        }
        await next(context);
    }

    // Without a planned fault, and for a check done at once, the call goes straight on: no state machine.
    private static Task FaultsAsync(HttpContext context, RequestDelegate next, FaultPlan plan, CancellationToken stopping)
    {
        var fault = plan.Take(context.Request.Path.Value ?? string.Empty);
        return fault == null ? next(context) : FaultedAsync(context, next, fault, stopping);
    }

    private static async Task FaultedAsync(HttpContext context, RequestDelegate next, PlannedFault fault,
        CancellationToken stopping)
    {
        if (await FaultInjection.ApplyAsync(context, fault, stopping)) await next(context);
    }

    private static Task AuthenticatedAsync(HttpContext context, RequestDelegate next, Auth.Authentication check)
    {
        ValueTask checking = check.CheckAsync(context);
        return checking.IsCompletedSuccessfully ? next(context) : CheckedAsync(checking, context, next);
    }

    private static async Task CheckedAsync(ValueTask checking, HttpContext context, RequestDelegate next)
    {
        await checking;
        await next(context);
    }

    private static async Task JournalAsync(HttpContext context, RequestDelegate next, RequestJournal journal)
    {
        // Filed before the answer's first byte leaves: a client that has its answer may count the request at once.
        // A request whose answer never starts is filed when its handling ends.
        bool filed = false;
        void File()
        {
            if (filed) return;
            filed = true;
            var request = context.Request;
            long size = context.Items[Body.SizeItem] as long? ?? request.ContentLength ?? 0;
            journal.Add(new JournalRow(request.Method, request.Path.Value ?? string.Empty,
                [.. request.Headers.Keys.Order(StringComparer.OrdinalIgnoreCase)], size)
            {
                Accept = request.Headers.Accept.Count == 1 ? request.Headers.Accept[0] : null,
                ContentType = request.ContentType,
            });
        }
        context.Response.OnStarting(() =>
        {
            File();
            return Task.CompletedTask;
        });
        try
        {
            await next(context);
        }
        finally
        {
            File();
        }
    }

    private static async Task BarrierAsync(HttpContext context, RequestDelegate next, Action<string> log)
    {
        try
        {
            await next(context);
        }
        catch (BackendError e)
        {
            await RefuseAsync(context, e.Status, e.Message);
        }
        catch (BadHttpRequestException e)
        {
            await RefuseAsync(context, e.StatusCode, "request: unreadable");
        }
        catch (OperationCanceledException)
        {
            // The client went away or the host is stopping (a held call, say): nobody is left to answer.
            context.Abort();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Only the kind: a message may quote stored data.
            log("request failed: " + e.GetType().Name);
            await RefuseAsync(context, StatusCodes.Status500InternalServerError, "server: internal error");
        }
    }

    private static async Task RefuseAsync(HttpContext context, int status, string rule)
    {
        if (context.Response.HasStarted)
        {
            context.Abort();
            return;
        }
        context.Response.Clear();
        byte[] body = Encoding.UTF8.GetBytes(rule);
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body);
    }
}
