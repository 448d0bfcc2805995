namespace Zomu.Client.Config;

/// <summary>The global rules table.</summary>
public static class WorldRule
{
    /// <summary>When set, request bodies go out as the gzip of their JSON text.</summary>
    public static bool compress_network_data { get; set; }
}
