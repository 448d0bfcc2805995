namespace Zomu.Platform.Rendering;

/// <summary>A colour of four bytes, as a mesh stores it per vertex.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a);
