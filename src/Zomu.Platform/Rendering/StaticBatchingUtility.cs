using Zomu.Platform.Objects;

namespace Zomu.Platform.Rendering;

/// <summary>
/// Merging the unmoving renderers under a root into one draw is an optimisation of the engine stood in for; the
/// backend draws few enough boxes that it does nothing here, and the objects stay as they are.
/// </summary>
public static class StaticBatchingUtility
{
    public static void Combine(GameObject root) => ArgumentNullException.ThrowIfNull(root);
}
