namespace Zomu.Client.UI.Framework;

/// <summary>The controller of one panel id, created by the logic registry on the id's first open.</summary>
public interface ILogicBase
{
    void Show(EPanelID id, PanelData? data, bool repeatShow);

    void Hide();

    void Destroy();

    /// <summary>Whether the id's panel is showing now.</summary>
    bool IsShow { get; }
}
