namespace Zomu.Client.Giant;

/// <summary>The copilots' team screen.</summary>
public sealed class UIGiantCopilotTeamPanel : UIGiantPilotTeamPanel;
