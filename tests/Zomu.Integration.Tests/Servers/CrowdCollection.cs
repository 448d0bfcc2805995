namespace Zomu.Integration.Tests.Servers;

/// <summary>The crowd's collection: nothing else of its process runs beside it.</summary>
[CollectionDefinition(StandInCrowdTests.Name, DisableParallelization = true)]
public sealed class CrowdCollection;
