namespace Zomu.Client.UI.Framework;

/// <summary>What one panel id opens: its logic and panel classes, its view path and the feature that gates it.</summary>
public sealed class PanelTableRow
{
    public EPanelID id;
    public string logicClass = string.Empty;
    public string panelClass = string.Empty;
    public string viewPath = string.Empty;
    public ModuleType? gate;

    /// <summary>The logic class when it is built; none until then.</summary>
    public Type? logicType;
}
