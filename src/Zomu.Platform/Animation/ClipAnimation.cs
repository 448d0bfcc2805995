using System.Numerics;
using Zomu.Platform.Objects;

namespace Zomu.Platform.Animation;

/// <summary>
/// A one-clip animation played at a set time and speed, also backwards: a card turn that folds the object to its
/// edge and back, with the cover child <see cref="cover"/> shown while the clip stands in its first half. A negative
/// speed runs the clip back to its start; the clip stops at either end.
/// </summary>
public sealed class ClipAnimation : Behaviour
{
    /// <summary>The state of the clip: where it stands and how fast it runs.</summary>
    public sealed class ClipState
    {
        public string name = string.Empty;
        public float length;
        public float time;
        public float speed = 1f;
        public bool playing;
    }

    public string clipName = string.Empty;
    public float length = 0.4f;

    /// <summary>The child covering the face; turned away past the clip's middle.</summary>
    public string cover = string.Empty;

    private ClipState? _state;

    /// <summary>The state of the clip of that name, or none when the animation has no such clip.</summary>
    public ClipState? this[string stateName]
    {
        get
        {
            if (!string.Equals(stateName, clipName, StringComparison.Ordinal) || clipName.Length == 0) return null;
            return _state ??= new ClipState { name = clipName, length = length };
        }
    }

    public bool isPlaying => _state?.playing == true;

    /// <summary>Plays the clip from its state's time at its state's speed; false when there is no such clip.</summary>
    public bool Play(string stateName)
    {
        if (this[stateName] is not { } state) return false;
        state.playing = true;
        Sample(state);
        return true;
    }

    public override void Update()
    {
        if (_state is not { playing: true } state) return;
        state.time += Timing.Time.deltaTime * state.speed;
        if (state.time >= state.length || state.time <= 0f)
        {
            state.time = Math.Clamp(state.time, 0f, state.length);
            state.playing = false;
        }
        Sample(state);
    }

    private void Sample(ClipState state)
    {
        var half = state.length / 2f;
        var t = Math.Clamp(state.time, 0f, state.length);
        var fold = half <= 0f ? 1f : MathF.Abs(t - half) / half;
        var scale = transform.localScale;
        transform.localScale = new Vector3(Math.Max(fold, 0.01f), scale.Y, scale.Z);
        if (cover.Length > 0 && FindChild(gameObject, cover) is { } face) face.SetActive(half > 0f ? t < half : state.speed < 0f);
    }

    private static GameObject? FindChild(GameObject go, string childName)
    {
        for (var i = 0; i < go.transform.childCount; i++)
        {
            var child = go.transform.GetChild(i).gameObject;
            if (child.name == childName) return child;
            if (FindChild(child, childName) is { } deeper) return deeper;
        }
        return null;
    }
}
