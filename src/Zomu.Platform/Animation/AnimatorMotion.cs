namespace Zomu.Platform.Animation;

/// <summary>How a state moves the animated object while it plays, in place of clips the stand-in has not got.</summary>
public enum AnimatorMotion
{
    /// <summary>The object keeps its pose.</summary>
    None,

    /// <summary>Up and down once per length: a breathing idle.</summary>
    Bob,

    /// <summary>One jump of <see cref="AnimatorState.amount"/> world units.</summary>
    Hop,

    /// <summary>One whole turn about the up axis.</summary>
    Spin,

    /// <summary>Forward by <see cref="AnimatorState.amount"/> and back, along the object's own facing.</summary>
    Lunge,
}
