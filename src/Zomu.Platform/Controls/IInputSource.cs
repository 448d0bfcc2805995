namespace Zomu.Platform.Controls;

/// <summary>A backend's device reader: asked once per tick, before the frame's input is applied, to feed what happened.</summary>
public interface IInputSource
{
    void Poll(InputState input);
}
