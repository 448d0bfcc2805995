namespace Zomu.LocalServers.Http;

/// <summary>One GET request the master server answered: its endpoint and its decoded query.</summary>
public sealed record MasterRequestRecord(string Endpoint, IReadOnlyDictionary<string, string> Query)
{
    public string this[string name] => Query.TryGetValue(name, out var value) ? value : string.Empty;
}
