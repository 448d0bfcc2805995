namespace Zomu.Platform.Animation;

/// <summary>One named state of an animation controller: how long it plays and how it moves its object.</summary>
[Serializable]
public sealed class AnimatorState
{
    public string name = string.Empty;

    /// <summary>Seconds of game time from its start to its end.</summary>
    public float length = 1f;

    public AnimatorMotion motion;

    /// <summary>The size of the motion: world units for a hop, a bob or a lunge; unused by a spin.</summary>
    public float amount = 0.2f;
}
