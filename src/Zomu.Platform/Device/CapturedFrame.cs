namespace Zomu.Platform.Device;

/// <summary>The window's pixels as drawn at the end of a frame: top row first, four bytes a pixel (red, green, blue, alpha).</summary>
public sealed record CapturedFrame(int Width, int Height, byte[] Rgba);
