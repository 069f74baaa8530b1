using System.Collections;
using Online.Legacy;
using Quorbel.Async;
using Vexel;
using WebRequest = Online.Legacy.WebRequest;

namespace Zarn.Tests.online.legacy;

/// <summary>A scheduled service of any budget whose requests a test starts and watches.</summary>
internal sealed class ProbeService : ScheduledService
{
    public ProbeService(Behaviour? runner, int budget, bool discard = false)
        : base(budget, discard)
    {
        this.runner = runner;
    }

    public override string Name => "probe";

    public int Held => getCurrentConcurrentRequests();

    public void SetRunner(Behaviour runner) => this.runner = runner;

    /// <summary>Starts one request on <paramref name="host"/>; the probe's own runner may be none.</summary>
    public Probe Start(Behaviour host, string url = "http://127.0.0.1:9/probe")
    {
        var probe = new Probe(WebRequest.GetMessage(url), new OperationStatus());
        probe.Request.Tag = "probe";
        host.StartCoroutine(Watch(probe));
        return probe;
    }

    private IEnumerator Watch(Probe probe)
    {
        yield return RunWebRequest(probe.Request, probe.Status);
        probe.Done = true;
    }
}

internal sealed class Probe(WebRequest request, OperationStatus status)
{
    public WebRequest Request { get; } = request;

    public OperationStatus Status { get; } = status;

    public bool Done { get; set; }
}
