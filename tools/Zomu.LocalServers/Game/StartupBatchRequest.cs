namespace Zomu.LocalServers.Game;

/// <summary>A request of the client's start-up batch: the client's name for it, its module and command.</summary>
public sealed record StartupBatchRequest(string Request, int Module, int Command);
