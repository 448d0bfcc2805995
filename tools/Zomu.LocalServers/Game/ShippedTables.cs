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

    /// <summary>
    /// The tables of one module's content, read by name through <paramref name="read"/>; a table it lacks stops the
    /// load with the content's and the table's names, as a module cannot play without it.
    /// </summary>
    public static Func<string, BattleTable> Tables(Func<string, string?> read, string content) =>
        name => new BattleTable(name, read(Prefix + name + ".txt") ?? throw new InvalidDataException("the " + content + " content lacks the table " + name));
}
