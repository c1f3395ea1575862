using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Online;

/// <summary>
/// The requests on their way to the backend. Each is answered at the first frame after the one that sent it, in the
/// order sent; a request the backend stalls waits aside until released.
/// </summary>
sealed class BackendLine
{
    sealed record Request(string Call, Func<BackendFault?, Action> Answer, long SentAt, bool Released);

    readonly List<Request> waiting = [];
    readonly List<Request> held = [];
    BackendLink? link;

    public int Count => waiting.Count + held.Count;

    /// <summary>Queues a request; <paramref name="answer"/> runs it against the backend, with the fault it is marked with, and gives the callback to call.</summary>
    public void Add(string call, Func<BackendFault?, Action> answer)
    {
        if (!link.IsAlive) link = GlobalHelper.SpawnScriptInstance<BackendLink>(PersistentAnchor.Get()).Serving(this);
        waiting.Add(new Request(call, answer, Time.StepCount, Released: false));
    }

    public void ReleaseHeld()
    {
        foreach (var request in held) waiting.Add(request with { SentAt = Time.StepCount, Released = true });
        held.Clear();
    }

    /// <summary>Answers what arrived before this frame. Answers may send new requests; those wait for a later frame.</summary>
    public void Pump()
    {
        var now = Time.StepCount;
        var due = 0;
        while (due < waiting.Count && waiting[due].SentAt < now) due++;
        if (due == 0) return;
        var batch = waiting.GetRange(0, due);
        waiting.RemoveRange(0, due);
        foreach (var request in batch)
        {
            var fault = request.Released ? null : BackendClient.Server?.TakeFault(request.Call);
            if (fault == BackendFault.Stall) held.Add(request);
            else Answer(request, fault);
        }
    }

    /// <summary>A callback that throws is logged and costs its own request alone: the rest of the batch is answered.</summary>
    static void Answer(Request request, BackendFault? fault)
    {
        try
        {
            request.Answer(fault)();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"The answer to {request.Call} failed: {e}");
        }
    }
}
