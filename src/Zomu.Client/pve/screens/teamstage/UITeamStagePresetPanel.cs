namespace Zomu.Client.Pve;

/// <summary>The cards a member brings into the room: the team screen over the room, with a close button of its own.</summary>
public sealed class UITeamStagePresetPanel : UIPresetTeamPanel
{
    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        base.OnBindPanelElements();
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.TCopyPreset);
    }
}
