namespace Zomu.Platform.Tests.Support;

/// <summary>Tests that listen to the engine's log (a process-wide list) run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class EngineLogCollection
{
    public const string Name = "EngineLog";
}
