using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Scenes;

/// <summary>
/// One host's scenes: setup code registered by name builds each scene. A load destroys every root object not
/// marked to survive, runs the builder, and raises <see cref="sceneLoaded"/>. A load asked for during a tick takes
/// effect at the end of that frame (after its destroys), so the frame that asked runs to its end on the old scene.
/// </summary>
public sealed class SceneSystem
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneLoadOperation> _loads = new();
    private readonly World _world;
    private string? _pendingLoad;

    internal SceneSystem(World world) => _world = world;

    /// <summary>Frames an asynchronous load takes before it may switch.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    public Scene activeScene { get; private set; }

    public event Action<Scene>? sceneLoaded;

    public void Register(string sceneName, Action builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneName);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[sceneName] = builder;
    }

    public bool IsRegistered(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>The names scenes are registered under, in no particular order.</summary>
    public IReadOnlyCollection<string> RegisteredNames => _builders.Keys;

    /// <summary>Switches now outside a tick, at the end of the frame inside one. False when no such scene is registered.</summary>
    public bool LoadScene(string sceneName)
    {
        if (!CheckKnown(sceneName)) return false;
        if (_world.Host.IsTicking) _pendingLoad = sceneName;
        else Switch(sceneName);
        return true;
    }

    /// <summary>An unknown scene yields an operation that is already done (and logged).</summary>
    public SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        var op = new SceneLoadOperation(sceneName ?? "", AsyncLoadFrames);
        if (!CheckKnown(sceneName)) op.Fail();
        else _loads.Add(op);
        return op;
    }

    private bool CheckKnown(string? sceneName)
    {
        if (sceneName is not null && _builders.ContainsKey(sceneName)) return true;
        EngineLog.Error($"scene '{sceneName}' cannot be loaded: no builder is registered under that name");
        return false;
    }

    /// <summary>End of frame: a pending switch runs, then the first asynchronous load advances a frame.</summary>
    internal void EndOfFrame()
    {
        if (_pendingLoad is not null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            Switch(name);
        }
        if (_loads.Count == 0) return;
        var op = _loads[0];
        if (!op.Advance()) return;
        _loads.RemoveAt(0);
        Switch(op.sceneName);
        op.Finish();
    }

    private void Switch(string sceneName)
    {
        _world.DestroyNonSurvivors();
        activeScene = new Scene(sceneName);
        try { _builders[sceneName](); }
        catch (Exception e) { EngineLog.Exception(e); }
        var handlers = sceneLoaded;
        if (handlers is null) return;
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action<Scene>)d)(activeScene); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }
}
