namespace Zomu.Client.Core.Util.Fp.Immutable;

/// <summary>Declared for a lazy value evaluated from two threads at once; nothing raises it yet.</summary>
public sealed class ParallelLazyNotSupported : Exception;
