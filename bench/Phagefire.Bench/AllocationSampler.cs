using System.Diagnostics.Tracing;

namespace Phagefire.Bench;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated), counted by type: with no
/// profiler at hand, enough to say which kinds of object a long run keeps making.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> _samples = new();
    private bool _on;

    /// <summary>Counts only while on, so set-up and level ends can be left out.</summary>
    public bool On { get => _on; set => _on = value; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName?.StartsWith("GCAllocationTick") != true || e.Payload == null) return;
        int at = e.PayloadNames!.IndexOf("TypeName");
        string type = at >= 0 ? e.Payload[at] as string ?? "?" : "?";
        lock (_samples) _samples[type] = _samples.GetValueOrDefault(type) + 1;
    }

    /// <summary>The types sampled, most first.</summary>
    public IEnumerable<(string Type, int Samples)> Counts()
    {
        lock (_samples) return _samples.OrderByDescending(p => p.Value).Select(p => (p.Key, p.Value)).ToList();
    }
}
