namespace Zomu.Client.Giant;

/// <summary>The main pilots' team screen.</summary>
public sealed class UIGiantPresetTeamPanel : UIGiantPilotTeamPanel;
