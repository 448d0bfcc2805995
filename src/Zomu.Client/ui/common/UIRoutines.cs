using System.Collections;

namespace Zomu.Client.UI.Common;

/// <summary>Timed routines of the shared screens run on the engine root, which outlives every screen.</summary>
public static class UIRoutines
{
    /// <summary>Starts the routine on the engine root, or on <paramref name="fallback"/> where there is no engine (tools, tests).</summary>
    public static void Start(IEnumerator body, Behaviour? fallback)
    {
        // the engine of the running world; a test or tool may leave another world's engine behind
        Behaviour? host = EngineObject.FindObjectOfType<Engine>() ?? fallback;
        if (host == null || !host.isActiveAndEnabled)
        {
            OutLog.LogError("no active object to run a screen routine on; it is skipped");
            return;
        }
        host.StartRoutine(body);
    }
}
