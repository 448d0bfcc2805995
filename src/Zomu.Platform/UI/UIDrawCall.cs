namespace Zomu.Platform.UI;

/// <summary>Holds the panel clipping modes under the name layout and screen code use for them.</summary>
public static class UIDrawCall
{
    public enum Clipping
    {
        /// <summary>Nothing is clipped; the panel's view is the whole screen.</summary>
        None = 0,
        /// <summary>Content outside the clip region is cut off; the softness is the fade band at its edges.</summary>
        SoftClip = 3,
        /// <summary>The region bounds scrolling but nothing is cut off.</summary>
        ConstrainButDontClip = 4,
    }
}
