namespace Zomu.Platform.Drawing;

/// <summary>
/// Something that puts 2D primitives over the 3D scene each frame (a UI root, a debug overlay).
/// Sources register with <see cref="EngineHost.DrawSources"/> while they are enabled; the backend asks
/// them in ascending <see cref="DrawOrder"/>.
/// </summary>
public interface IDrawSource
{
    int DrawOrder { get; }

    void BuildDrawList(DrawList list, int screenWidth, int screenHeight);
}
