using System.Collections;
using Zomu.Platform.Routines;

namespace Zomu.Platform.Objects;

/// <summary>
/// A script: a component that can be switched on and off and receives the engine's moments.
/// Every moment is called inside a guard: a failure is logged and the other scripts still run.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool isLive;      // OnEnable has run and OnDisable has not
    internal bool started;
    internal bool startQueued;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            var go = IsAttached ? gameObject : null;
            if (go?.world is null || !go.activeInHierarchy || !awoken) return;
            if (value) go.world.EnableBehaviour(this);
            else go.world.DisableBehaviour(this);
        }
    }

    public bool isActiveAndEnabled => isLive && !destroyed;

    /// <summary>Whether the tick should call this script's frame moments now.</summary>
    internal bool Runs => isLive && started && !destroyRequested;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationPause(bool paused) { }
    public virtual void OnApplicationQuit() { }

    /// <summary>Runs <paramref name="body"/> across frames on this script; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var world = OwnerWorld;
        // allowed from awake on, as soon as the script is switched on in an active object
        if (world is null || destroyed || destroyRequested || !enabled || !gameObject.activeInHierarchy)
        {
            Diagnostics.EngineLog.Error($"routine not started: {GetType().Name} on '{name}' is inactive, disabled or destroyed");
            return Routine.Finished(this, body);
        }
        return world.StartRoutine(this, body);
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || !ReferenceEquals(routine.Host, this)) return;
        routine.Stop();
    }

    public void StopAllRoutines() => OwnerWorld?.StopRoutines(this);
}
