namespace Zomu.Client.Cards;

/// <summary>The camp panel's logic: close, and the story button, which closes the camp before the story page opens.</summary>
public sealed class UICampLogic : UIBaseLogic<UICampPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Camp);
        p.OnStory = _ =>
        {
            var jump = p.mCfg_camp?.campJump ?? 0;
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Camp);
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.StoryLine, new PanelData(jump));
        };
    }
}
