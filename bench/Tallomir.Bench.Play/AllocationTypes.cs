using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Tallomir.Bench.Play;

/// <summary>
/// Which types the steady play allocates, from the runtime's own allocation samples (one event
/// about every 100 KB allocated, naming the type that crossed the mark): a long run gives the
/// share of each type in the bytes.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int AllocationTickEvent = 10;

    private readonly ConcurrentDictionary<string, int> samples = new();

    /// <summary>Types by the number of samples they took, most first.</summary>
    public IEnumerable<KeyValuePair<string, int>> Ranked => samples.OrderByDescending(entry => entry.Value);

    public int Total => samples.Values.Sum();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventId != AllocationTickEvent || data.PayloadNames is null)
        {
            return;
        }

        int index = data.PayloadNames.IndexOf("TypeName");
        string type = index >= 0 ? data.Payload?[index] as string ?? "?" : "?";
        samples.AddOrUpdate(type, 1, static (_, count) => count + 1);
    }
}
