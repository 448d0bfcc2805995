using System.Numerics;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Platform.Animation;

/// <summary>
/// The animation controller of a model: named states, each played for its length on the game clock, with one layer
/// (layer 0) whose normalised time runs from 0 to 1. A played state ends in the resting state <see cref="defaultState"/>,
/// a loop that never holds the controller, so it reports 1. Without clips a state moves the object by its
/// <see cref="AnimatorMotion"/>; the motion is added to the object's own pose and taken off again, so whoever else turns
/// or places the object (a drag that spins a model) keeps its say.
/// </summary>
public sealed class Animator : Behaviour
{
    public List<AnimatorState> states = new();

    /// <summary>The resting loop entered when the controller starts and after every played state.</summary>
    public string defaultState = string.Empty;

    /// <summary>The values game code may set; setting or reading one the controller lacks is logged, never thrown.</summary>
    public List<AnimatorParameter> parameters = new();

    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    private AnimatorState? _current;
    private float _elapsed;
    private Vector3 _appliedOffset;
    private float _appliedTurn;
    private readonly HashSet<string> _missingReported = new(StringComparer.Ordinal);

    /// <summary>The state playing now, or none before the controller started and when it has no resting state.</summary>
    public string? currentState => _current?.name;

    /// <summary>How many states were started by <see cref="Play(string)"/> since the controller was made; tests count openings with it.</summary>
    public int playCount { get; private set; }

    public bool HasState(string stateName) => Find(stateName) is not null;

    /// <summary>Whether the controller has the parameter of that kind; asking is no mistake, so nothing is logged.</summary>
    public bool HasParameter(string parameterName, AnimatorParameterType type) => Lookup(parameterName, type) is not null;

    /// <summary>A bool parameter's value; false (logged once) for one the controller lacks.</summary>
    public bool GetBool(string parameterName)
    {
        if (FindParameter(parameterName, AnimatorParameterType.Bool) is not { } p) return false;
        return _bools.TryGetValue(p.name, out var value) ? value : p.defaultBool;
    }

    /// <summary>Sets a bool parameter; one the controller lacks is logged once and changes nothing.</summary>
    public void SetBool(string parameterName, bool value)
    {
        if (FindParameter(parameterName, AnimatorParameterType.Bool) is { } p) _bools[p.name] = value;
    }

    /// <summary>A float parameter's value; 0 (logged once) for one the controller lacks.</summary>
    public float GetFloat(string parameterName)
    {
        if (FindParameter(parameterName, AnimatorParameterType.Float) is not { } p) return 0f;
        return _floats.TryGetValue(p.name, out var value) ? value : p.defaultFloat;
    }

    /// <summary>Sets a float parameter; one the controller lacks is logged once and changes nothing.</summary>
    public void SetFloat(string parameterName, float value)
    {
        if (FindParameter(parameterName, AnimatorParameterType.Float) is { } p) _floats[p.name] = value;
    }

    /// <summary>Starts the state from its beginning, cutting off whatever played; an unknown name is logged once and changes nothing.</summary>
    public void Play(string stateName)
    {
        var state = Find(stateName);
        if (state is null)
        {
            if (_missingReported.Add(stateName ?? string.Empty))
                EngineLog.Warning($"animator on '{name}': no state '{stateName}'; the model keeps what it plays");
            return;
        }
        Enter(state);
        playCount++;
    }

    /// <summary>
    /// Starts the state at a point of its length (0 its start, 1 or more its end); the stand-in has layer 0 only, so
    /// every layer plays it. An unknown name is logged once and changes nothing.
    /// </summary>
    public void Play(string stateName, int layer, float normalizedTime)
    {
        _ = layer;
        Play(stateName);
        if (_current is null || !string.Equals(_current.name, stateName, StringComparison.Ordinal)) return;
        _elapsed = Math.Max(0f, normalizedTime) * _current.length;
        ApplyPose(_current, NormalizedTime);
    }

    /// <summary>The state of a layer; the stand-in has layer 0 only, so every layer answers for it.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (_current is null) return new AnimatorStateInfo(string.Empty, 0f, 1f);
        return new AnimatorStateInfo(_current.name, _current.length, Resting ? 1f : NormalizedTime);
    }

    public override void Start()
    {
        if (_current is null && Find(defaultState) is { } rest) Enter(rest);
    }

    public override void Update()
    {
        if (_current is null) return;
        _elapsed += Time.deltaTime;
        if (!Resting && _elapsed >= _current.length)
        {
            var rest = Find(defaultState);
            if (rest is null)
            {
                // the pose of its last moment, with nothing left to play
                ApplyPose(_current, 1f);
                return;
            }
            Enter(rest);
        }
        ApplyPose(_current, Resting ? Cycle : NormalizedTime);
    }

    public override void OnDisable() => ApplyPose(null, 0f);

    private bool Resting => _current is not null && string.Equals(_current.name, defaultState, StringComparison.Ordinal);

    private float NormalizedTime => _current is null || _current.length <= 0f ? 1f : Math.Clamp(_elapsed / _current.length, 0f, 1f);

    private float Cycle => _current is null || _current.length <= 0f ? 0f : _elapsed / _current.length % 1f;

    private AnimatorState? Find(string? stateName) =>
        string.IsNullOrEmpty(stateName) ? null : states.Find(s => string.Equals(s.name, stateName, StringComparison.Ordinal));

    private AnimatorParameter? FindParameter(string? parameterName, AnimatorParameterType type)
    {
        var found = Lookup(parameterName, type);
        if (found is null && _missingReported.Add(type + ":" + parameterName))
            EngineLog.Warning($"animator on '{name}': no {type.ToString().ToLowerInvariant()} parameter '{parameterName}'");
        return found;
    }

    private AnimatorParameter? Lookup(string? parameterName, AnimatorParameterType type) =>
        string.IsNullOrEmpty(parameterName) ? null : parameters.Find(p => p.type == type && string.Equals(p.name, parameterName, StringComparison.Ordinal));

    private void Enter(AnimatorState state)
    {
        _current = state;
        _elapsed = 0f;
        ApplyPose(state, 0f);
    }

    /// <summary>Takes the last frame's motion off the object and puts this one's on.</summary>
    private void ApplyPose(AnimatorState? state, float t)
    {
        var t01 = Math.Clamp(t, 0f, 1f);
        var offset = Vector3.Zero;
        var turn = 0f;
        switch (state?.motion)
        {
            case AnimatorMotion.Bob:
                offset = new Vector3(0, state.amount * 0.5f * (1f - MathF.Cos(t01 * 2f * MathF.PI)), 0);
                break;
            case AnimatorMotion.Hop:
                offset = new Vector3(0, state.amount * 4f * t01 * (1f - t01), 0);
                break;
            case AnimatorMotion.Spin:
                turn = t01 * 360f;
                break;
            case AnimatorMotion.Lunge:
                offset = Vector3.Transform(new Vector3(0, 0, state.amount * MathF.Sin(t01 * MathF.PI)), transform.localRotation);
                break;
        }
        var local = transform;
        local.localPosition = local.localPosition - _appliedOffset + offset;
        if (turn != _appliedTurn)
            local.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, (turn - _appliedTurn) * MathF.PI / 180f);
        _appliedOffset = offset;
        _appliedTurn = turn;
    }
}
