/*
 * Drives the life of the scripts in one host's scene. WakeBehaviour lists a script and runs Awake,
 * EnableBehaviour makes it live and queues its Start, and RunPendingStarts and Run then call it by
 * list position. Destroy requests wait in a queue until ProcessDestroys, which marks and unhooks
 * objects; Compact later drops the marked entries and must not run inside a walk, as the walks
 * rely on a count taken at their start. Exceptions thrown by these script callbacks are logged, so
 * one failing script does not stop the others.
 */
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Routines;

namespace Zomu.Platform.Objects;

/// <summary>
/// The registry of one host's scene objects and the running state of their scripts.
/// The per-frame walks go over plain lists by index and never allocate; entries of destroyed scripts and
/// finished routines are only marked during the frame and swept out once at its end, so a walk never has to
/// cope with a list shrinking under it. Scripts added during a walk are appended and first run next frame.
/// </summary>
public sealed class World
{
    /// <summary>
    /// Holds the parentless objects of this world. The lookups and DestroyNonSurvivors start here,
    /// so an object missing from both this list and a parent's children is out of their reach.
    /// </summary>
    internal readonly List<GameObject> roots = new();
    /// <summary>
    /// Scripts in the order they woke, which is also the order in which Run calls them.
    /// </summary>
    internal readonly List<Behaviour> behaviours = new();
    /// <summary>
    /// The startQueued flag keeps a script from being listed here twice at a time.
    /// </summary>
    private readonly List<Behaviour> _pendingStart = new();
    internal readonly List<Routine> routines = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    /// <summary>
    /// Reused by DestroyNonSurvivors so that a scene load needs no new list each time.
    /// </summary>
    private readonly List<GameObject> _scratchRoots = new();
    /// <summary>
    /// Set by DestroyBehaviour, so Compact scans the script list only after something was
    /// destroyed.
    /// </summary>
    private bool _behavioursDirty;
    private bool _routinesDirty;

    internal World(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    /// <summary>The root objects in their order; the list is the world's own, do not change it.</summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    // ---- activation ------------------------------------------------------------------------------

    /// <summary>Recomputes active-in-hierarchy below <paramref name="go"/> and runs enable/disable where it changed.</summary>
    internal static void RefreshActive(GameObject go)
    {
        var parent = go.transform._parent;
        var chain = go.activeSelf && (parent is null || parent.gameObject.activeChain);
        // An unchanged flag means nothing below can have changed either, so the walk stops. When a
        // parent is switched off, a child that was already off returns here and gets no second
        // disable.
        if (chain == go.activeChain) return;
        // Stored before any callback, so scripts reading activeInHierarchy in Awake or OnEnable
        // see the new state.
        go.activeChain = chain;
        var world = go.world;
        if (world is not null)
        {
            if (chain) world.ActivateComponents(go);
            else world.DeactivateComponents(go);
        }
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) RefreshActive(children[i].gameObject);
    }

    /// <summary>Wakes a freshly attached tree: every object active in hierarchy gets awake and enable, parents first.</summary>
    internal void ActivateTree(GameObject go)
    {
        if (go.destroyed || !go.activeInHierarchy) return;
        ActivateComponents(go);
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) ActivateTree(children[i].gameObject);
    }

    private void ActivateComponents(GameObject go)
    {
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            // Checked before each component because an Awake or OnEnable may switch the object
            // off; the remaining scripts then stay asleep.
            if (!go.activeInHierarchy) return;
            if (list[i] is Behaviour b && !b.destroyed) WakeBehaviour(b);
        }
    }

    private void DeactivateComponents(GameObject go)
    {
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b) DisableBehaviour(b);
        }
    }

    /// <summary>
    /// Runs Awake once per script, even for a disabled one, since enabled only matters for the
    /// second step. The flag is set before the call so that a nested activation cannot run Awake
    /// again.
    /// </summary>
    internal void WakeBehaviour(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            behaviours.Add(b);
            try { b.Awake(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        // The conditions are read after Awake, which may have disabled or destroyed the script or
        // switched its object off.
        if (b.enabled && !b.isLive && !b.destroyed && b.gameObject.activeInHierarchy) EnableBehaviour(b);
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (b.isLive || b.destroyed) return;
        b.isLive = true;
        try { b.OnEnable(); }
        catch (Exception e) { EngineLog.Exception(e); }
        // Start runs once in a script's life, so a later enable queues nothing, and neither does
        // switching off and on again before the first start.
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            _pendingStart.Add(b);
        }
    }

    /// <summary>
    /// The live flag is cleared first, so a nested call returns at once. Routines are stopped
    /// before OnDisable runs, and enabling the script again does not bring them back.
    /// </summary>
    internal void DisableBehaviour(Behaviour b)
    {
        if (!b.isLive) return;
        b.isLive = false;
        StopRoutines(b);
        try { b.OnDisable(); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    // ---- frame walks -----------------------------------------------------------------------------

    /// <summary>Start of every script that became live since the last walk; those made by a start too.</summary>
    internal void RunPendingStarts()
    {
        // The count is read on each pass, so scripts queued by a Start are started in this same
        // walk.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            // Cleared before the checks so that a script skipped for being disabled can be queued
            // again by its next enable.
            b.startQueued = false;
            if (b.destroyed || b.started || !b.isLive) continue;
            // Set before the call, so a Start that throws is not tried again.
            b.started = true;
            try { b.Start(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        _pendingStart.Clear();
    }

    /// <summary>
    /// The order matters: Run takes everything up to FixedUpdate as a frame moment, so a new app
    /// moment has to come after it.
    /// </summary>
    internal enum Moment { Update, LateUpdate, FixedUpdate, Pause, Resume, Quit }

    /// <summary>One moment for every script; the frame moments only reach started scripts, the app moments every live one.</summary>
    internal void Run(Moment moment)
    {
        var frameMoment = moment <= Moment.FixedUpdate;
        var n = behaviours.Count;
        for (var i = 0; i < n; i++)
        {
            var b = behaviours[i];
            // The conditional binds last, so the destroyed check belongs only to the app moments;
            // frame moments go by Runs alone.
            if (frameMoment ? !b.Runs : !b.isLive || b.destroyed) continue;
            try
            {
                switch (moment)
                {
                    case Moment.Update: b.Update(); break;
                    case Moment.LateUpdate: b.LateUpdate(); break;
                    case Moment.FixedUpdate: b.FixedUpdate(); break;
                    case Moment.Pause: b.OnApplicationPause(true); break;
                    case Moment.Resume: b.OnApplicationPause(false); break;
                    default: b.OnApplicationQuit(); break;
                }
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
            }
        }
    }

    // ---- routines --------------------------------------------------------------------------------

    internal Routine StartRoutine(Behaviour host, System.Collections.IEnumerator body)
    {
        var routine = new Routine(this, host, body);
        routines.Add(routine);
        // The first step runs before this returns. The routine is already listed by then, so
        // StopRoutines can find it if the body disables its own host.
        routine.Step(Host.Time.frameCount);
        return routine;
    }

    internal void StopRoutines(Behaviour host)
    {
        // Routines are stopped but stay listed until Compact, so this can be called from within a
        // routine walk without shifting its positions.
        for (var i = 0; i < routines.Count; i++)
        {
            if (ReferenceEquals(routines[i].Host, host)) routines[i].Stop();
        }
    }

    /// <summary>
    /// Compact scans the routine list only after this has been called.
    /// </summary>
    internal void MarkRoutinesDirty() => _routinesDirty = true;

    /// <summary>The routine walk after the frame calls; a routine advances at most once in it per frame, and not once its host is to be destroyed.</summary>
    internal void RunRoutines()
    {
        var frame = Host.Time.frameCount;
        var n = routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = routines[i];
            // The cheap reasons to skip come first, so Ready is asked only of routines that may
            // advance in this walk.
            if (r.IsDone || r.WaitsForEndOfFrame || r.SteppedFrame == frame || r.Host.destroyRequested) continue;
            if (r.Ready()) r.Step(frame);
        }
    }

    internal void RunEndOfFrameRoutines()
    {
        var frame = Host.Time.frameCount;
        var n = routines.Count;
        for (var i = 0; i < n; i++)
        {
            var r = routines[i];
            // SteppedFrame is not compared here, so a routine that began its end-of-frame wait
            // during this frame's routine walk goes on in the same frame.
            if (!r.IsDone && r.WaitsForEndOfFrame && !r.Host.destroyRequested) r.Step(frame);
        }
    }

    // ---- destruction -----------------------------------------------------------------------------

    internal void RequestDestroy(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                // A repeated request returns here, as does one for a child whose ancestor was
                // already requested, because the whole subtree is marked.
                if (go.destroyRequested) return;
                MarkDestroyRequested(go);
                break;
            case Transform t:
                EngineLog.Error($"cannot destroy the transform of '{t.name}'; destroy its object instead");
                return;
            case Component c:
                if (c.destroyRequested) return;
                c.destroyRequested = true;
                break;
        }
        _pendingDestroy.Add(obj);
    }

    private static void MarkDestroyRequested(GameObject go)
    {
        go.destroyRequested = true;
        for (var i = 0; i < go.components.Count; i++) go.components[i].destroyRequested = true;
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) MarkDestroyRequested(children[i].gameObject);
    }

    internal void ProcessDestroys()
    {
        // The count is read on each pass, so a Destroy called from OnDisable or OnDestroy is
        // carried out in this pass and not lost in the Clear below.
        for (var i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
    }

    internal void DestroyNow(EngineObject obj)
    {
        // A queued object may already be gone, for example through DestroyImmediate, so its
        // moments do not run twice.
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                // The whole tree is disabled before any of it is destroyed, so OnDisable for the
                // live scripts runs before the first OnDestroy. Unlinking comes after both, so the
                // callbacks can still reach the parent.
                DisableTree(go);
                DestroyTree(go);
                var parent = go.transform._parent;
                if (parent is not null) parent.children.Remove(go.transform);
                else RemoveRoot(go);
                go.transform._parent = null;
                break;
            case Transform t:
                EngineLog.Error($"cannot destroy the transform of '{t.name}'; destroy its object instead");
                break;
            case Behaviour b:
                DisableBehaviour(b);
                DestroyBehaviour(b);
                b.gameObject.components.Remove(b);
                break;
            case Component c:
                c.destroyed = true;
                c.gameObject.components.Remove(c);
                break;
        }
    }

    private void DisableTree(GameObject go)
    {
        // An inactive branch has no live scripts left to disable, so it can be skipped whole.
        if (!go.activeInHierarchy) return;
        DeactivateComponents(go);
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) DisableTree(children[i].gameObject);
    }

    /// <summary>
    /// Goes through an object's own components, then its children, and marks the object last, so
    /// OnDestroy anywhere in the subtree still sees the objects above it as alive.
    /// </summary>
    private void DestroyTree(GameObject go)
    {
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b) DestroyBehaviour(b);
            else list[i].destroyed = true;
        }
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) DestroyTree(children[i].gameObject);
        go.destroyed = true;
    }

    private void DestroyBehaviour(Behaviour b)
    {
        if (b.destroyed) return;
        // DisableBehaviour does nothing for a script that is not live, so routines are stopped
        // here as well.
        StopRoutines(b);
        // A script that never woke, for example on an object that was never active, gets no
        // OnDestroy.
        if (b.awoken)
        {
            try { b.OnDestroy(); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        // Marked after the callback, because from here on the script compares equal to null.
        b.destroyed = true;
        _behavioursDirty = true;
    }

    /// <summary>Objects outside any world (templates) have no moments: they are only marked and unhooked.</summary>
    internal static void DestroyDetached(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                MarkDestroyedTree(go);
                go.transform._parent?.children.Remove(go.transform);
                go.transform._parent = null;
                break;
            case Transform:
                EngineLog.Error("cannot destroy a transform; destroy its object instead");
                break;
            case Component c:
                c.destroyed = true;
                c.gameObject.components.Remove(c);
                break;
        }
    }

    private static void MarkDestroyedTree(GameObject go)
    {
        for (var i = 0; i < go.components.Count; i++) go.components[i].destroyed = true;
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++) MarkDestroyedTree(children[i].gameObject);
        go.destroyed = true;
    }

    /// <summary>A scene load: every root not marked to survive goes, with its subtree, at once.</summary>
    internal void DestroyNonSurvivors()
    {
        _scratchRoots.Clear();
        // Works on a snapshot, since DestroyNow takes entries out of roots and a direct walk would
        // skip the next one. Roots created by callbacks during the walk are not in it and stay.
        _scratchRoots.AddRange(roots);
        for (var i = 0; i < _scratchRoots.Count; i++)
        {
            // Checking the root is enough, as DontDestroyOnLoad sets the mark on the root of the
            // tree.
            if (!_scratchRoots[i].survivesSceneLoad) DestroyNow(_scratchRoots[i]);
        }
        _scratchRoots.Clear();
    }

    /// <summary>End of frame: sweep out destroyed scripts and finished routines.</summary>
    internal void Compact()
    {
        if (_behavioursDirty)
        {
            // Drops the world's reference to each destroyed script; order among the rest is kept,
            // and with it the call order in Run.
            behaviours.RemoveAll(static b => b.destroyed);
            _behavioursDirty = false;
        }
        if (_routinesDirty)
        {
            routines.RemoveAll(static r => r.IsDone);
            _routinesDirty = false;
        }
    }

    // ---- lookups ---------------------------------------------------------------------------------

    public T? FindObjectOfType<T>() where T : Component
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FindIn<T>(roots[i]);
            if (found is not null) return found;
        }
        return null;
    }

    private static T? FindIn<T>(GameObject go) where T : Component
    {
        if (!go.activeInHierarchy || go.destroyed) return null;
        var list = go.components;
        for (var i = 0; i < list.Count; i++)
        {
            // Only a Behaviour can be disabled; other components match whenever their object is
            // active.
            if (list[i] is T t && !t.destroyed && (t is not Behaviour b || b.enabled)) return t;
        }
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindIn<T>(children[i].gameObject);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : Component
    {
        var found = new List<T>();
        for (var i = 0; i < roots.Count; i++) CollectActive(roots[i], found);
        return found;
    }

    private static void CollectActive<T>(GameObject go, List<T> into) where T : Component
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active.
        if (!go.activeInHierarchy || go.destroyed) return;
        foreach (var c in go.components)
        {
            if (c is T t && !t.destroyed && (t is not Behaviour b || b.enabled)) into.Add(t);
        }
        foreach (var child in go.transform.children) CollectActive(child.gameObject, into);
    }

    /// <summary>The first active object of that name, depth-first from the roots; a path starts at a root's name.</summary>
    public GameObject? FindByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var cut = name.IndexOf('/');
        // For "Menu/Panel/Title" the roots named "Menu" are tried in order, each with
        // "Panel/Title" as the path below it.
        if (cut >= 0)
        {
            var rootName = name[..cut];
            foreach (var r in roots)
            {
                if (r.name != rootName || !r.activeInHierarchy) continue;
                var t = r.transform.Find(name[(cut + 1)..]);
                // Transform.Find also returns inactive objects, so the result is checked here; if
                // it is inactive, the search goes on with the next root of that name.
                if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        foreach (var r in roots)
        {
            var found = FindNamed(r, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>How many active objects of the world carry that name; a path is no name and counts none.</summary>
    public int CountByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Contains('/', StringComparison.Ordinal)) return 0;
        var count = 0;
        foreach (var r in roots) count += CountNamed(r, name);
        return count;
    }

    private static int CountNamed(GameObject go, string name)
    {
        if (!go.activeInHierarchy) return 0;
        var count = go.name == name ? 1 : 0;
        foreach (var child in go.transform.children) count += CountNamed(child.gameObject, name);
        return count;
    }

    private static GameObject? FindNamed(GameObject go, string name)
    {
        if (!go.activeInHierarchy) return null;
        // The object is checked before its children, so of two like-named objects on one branch
        // the upper one is returned.
        if (go.name == name) return go;
        foreach (var child in go.transform.children)
        {
            var found = FindNamed(child.gameObject, name);
            if (found is not null) return found;
        }
        return null;
    }
}
