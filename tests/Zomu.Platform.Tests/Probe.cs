using Zomu.Platform.Objects;

namespace Zomu.Platform.Tests;

/// <summary>Records every moment it receives as "name:Moment" in a shared list.</summary>
public class Probe : Behaviour
{
    /// <summary>Where probes without their own list write, so that even awake is seen.</summary>
    [ThreadStatic] public static List<string>? Sink;

    [NonSerialized] public List<string>? log;
    [NonSerialized] public Action<Probe>? onStart;
    [NonSerialized] public Action<Probe>? onUpdate;

    private void Note(string moment) => (log ?? Sink)?.Add($"{name}:{moment}");

    public override void Awake() => Note("Awake");
    public override void OnEnable() => Note("OnEnable");
    public override void Start()
    {
        Note("Start");
        onStart?.Invoke(this);
    }
    public override void Update()
    {
        Note("Update");
        onUpdate?.Invoke(this);
    }
    public override void LateUpdate() => Note("LateUpdate");
    public override void FixedUpdate() => Note("FixedUpdate");
    public override void OnDisable() => Note("OnDisable");
    public override void OnDestroy() => Note("OnDestroy");
    public override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");
    public override void OnApplicationQuit() => Note("Quit");
}
