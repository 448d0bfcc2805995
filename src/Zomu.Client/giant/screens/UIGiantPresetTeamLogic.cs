namespace Zomu.Client.Giant;

/// <summary>The main pilots' team screen's logic.</summary>
public sealed class UIGiantPresetTeamLogic : UIGiantPilotTeamLogic<UIGiantPresetTeamPanel>;
