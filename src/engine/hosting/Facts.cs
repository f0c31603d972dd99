namespace Stage;

/// <summary>What a host can tell of its machine; null is what it cannot.</summary>
public sealed record MachineFacts
{
    public string? OperatingSystem { get; init; }
    public int? MemoryMegabytes { get; init; }
    public string? Processor { get; init; }
    public int? ProcessorCount { get; init; }
    public string? Model { get; init; }
    public string? Name { get; init; }

    /// <summary>Such as "Desktop".</summary>
    public string? Kind { get; init; }
}

/// <summary>What a host can tell of its graphics card; null is what it cannot.</summary>
public sealed record GraphicsFacts
{
    public string? Name { get; init; }
    public string? Api { get; init; }
    public int? MemoryMegabytes { get; init; }
    public int? Id { get; init; }
    public string? Vendor { get; init; }
    public int? VendorId { get; init; }
}

/// <summary>The monitor that the window is on: its pixels, its frames a second and, if known, its dots an inch.</summary>
public readonly record struct MonitorFacts(int Width, int Height, int RefreshRate, int? Dpi = null);
