namespace Zomu.Platform.Gui;

/// <summary>A component that draws with <see cref="ImmediateGui"/> once per drawn frame.</summary>
public interface IGuiClient
{
    void OnGUI();
}
