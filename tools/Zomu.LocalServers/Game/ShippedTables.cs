namespace Zomu.LocalServers.Game;

/// <summary>
/// The table sources the content build packs into this assembly, read by the resource name a content's loader asks for;
/// tests read them to serve a content with a row changed.
/// </summary>
public static class ShippedTables
{
    /// <summary>What stands before a table's name and ".txt" in its resource name.</summary>
    public const string Prefix = "Zomu.LocalServers.Content.";

    public static string? Read(string name)
    {
        using var stream = typeof(ShippedTables).Assembly.GetManifestResourceStream(name);
        return stream == null ? null : new StreamReader(stream).ReadToEnd();
    }
}
