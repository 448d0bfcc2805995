namespace Zomu.Client.Giant;

/// <summary>The copilots' team screen's logic.</summary>
public sealed class UIGiantCopilotTeamLogic : UIGiantPilotTeamLogic<UIGiantCopilotTeamPanel>;
