namespace Zomu.Platform.Drawing;

public enum DrawOp : byte
{
    /// <summary>A filled rectangle, optionally rounded and bordered.</summary>
    Rect,
    /// <summary>A texture (or part of one, by <see cref="DrawCommand.uv"/>) stretched over the rectangle.</summary>
    Texture,
    /// <summary>One run of text in one colour, its top-left at the rectangle's origin.</summary>
    Text,
    /// <summary>Clips what follows to the rectangle (intersected with any clip already pushed).</summary>
    PushClip,
    PopClip,
    /// <summary>A filled triangle through <see cref="DrawCommand.a"/>, <see cref="DrawCommand.b"/> and <see cref="DrawCommand.c"/>, in screen pixels.</summary>
    Triangle,
}
