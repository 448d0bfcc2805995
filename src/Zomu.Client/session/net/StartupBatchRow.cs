namespace Zomu.Client.Session;

/// <summary>
/// One request of the start-up batch: the sender's name, its module and command, and whether its reply counts
/// towards the batch (a counted reply of the first phase, or a report that ends the second).
/// </summary>
public sealed record StartupBatchRow(string Request, int Module, int Command, bool Counts);
