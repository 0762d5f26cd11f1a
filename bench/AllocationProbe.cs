using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>
/// Names what the frames allocate (<c>--alloc-types</c>): the runtime reports the type of the object that
/// crosses each 100 KB of allocation, so over a few thousand frames the types that keep allocating show up.
/// </summary>
sealed class AllocationProbe : EventListener
{
    public readonly Dictionary<string, int> Types = new();
    public bool On;
    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick")) return;
        var name = e.Payload![e.PayloadNames!.IndexOf("TypeName")]?.ToString() ?? "?";
        lock (Types) Types[name] = Types.GetValueOrDefault(name) + 1;
    }
}
