namespace Zomu.Platform.Animation;

/// <summary>A named value of an animation controller that game code sets and its states may read.</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public string name = string.Empty;

    public AnimatorParameterType type;

    /// <summary>The value a bool parameter starts with.</summary>
    public bool defaultBool;

    /// <summary>The value a float parameter starts with.</summary>
    public float defaultFloat;
}
