using System.Collections.Concurrent;

namespace SandSort.DevServer;

/// <summary>One request as it reached the server, for developers and tests to look at.</summary>
public sealed record RecordedRequest(string Method, string Path, string Query, string ContentType, string Body, bool Accepted, string Refusal);

/// <summary>
/// A failure the server plays on the next requests to a path, to try the game's error handling: "api-error",
/// "status" (with <see cref="Status"/>), "plain-status", "garbage", "slow" (<see cref="Seconds"/>), "hold" (until
/// released, at most 30 s), "huge", or anything else to drop the connection.
/// </summary>
public sealed record Fault(string Path, string Kind, int Status = 500, double Seconds = 0, int Count = 1);

/// <summary>What the server remembers: requests, webhook messages and pending faults; bounded so it never grows without end.</summary>
public sealed class DevRecords
{
    private const int Keep = 1000;
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    private readonly ConcurrentQueue<string> _webhook = new();
    private readonly List<Fault> _faults = new();
    private TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Completes when <see cref="ReleaseHeld"/> lets the held answers go.</summary>
    public Task Held => _release.Task;

    /// <summary>Lets every answer held by a "hold" fault go on, and holds no more until <see cref="Clear"/>.</summary>
    public void ReleaseHeld() => _release.TrySetResult();

    public IReadOnlyList<RecordedRequest> Requests => _requests.ToArray();
    public IReadOnlyList<string> WebhookMessages => _webhook.ToArray();

    public void Add(RecordedRequest request) => Bounded(_requests, request);

    public void AddWebhook(string body) => Bounded(_webhook, body);

    public void AddFault(Fault fault)
    {
        lock (_faults) _faults.Add(fault);
    }

    /// <summary>The fault to play for <paramref name="path"/>, counted down; null when none waits.</summary>
    public Fault? TakeFault(string path)
    {
        lock (_faults)
        {
            var index = _faults.FindIndex(f => f.Path.Trim('/') == path.Trim('/'));
            if (index < 0) return null;
            var fault = _faults[index];
            if (fault.Count <= 1) _faults.RemoveAt(index);
            else _faults[index] = fault with { Count = fault.Count - 1 };
            return fault;
        }
    }

    public void Clear()
    {
        _requests.Clear();
        _webhook.Clear();
        lock (_faults) _faults.Clear();
        _release.TrySetResult();
        _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    private static void Bounded<T>(ConcurrentQueue<T> queue, T item)
    {
        queue.Enqueue(item);
        while (queue.Count > Keep) queue.TryDequeue(out _);
    }
}
