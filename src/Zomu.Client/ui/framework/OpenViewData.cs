namespace Zomu.Client.UI.Framework;

/// <summary>An open that waits for a server reply.</summary>
public sealed class OpenViewData
{
    public EPanelID panelID;
    public PanelData? data;
}
