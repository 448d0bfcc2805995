using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The login notice's logic: opens the panel only when the notice is due today, or when the player asked for
/// it, and hands the panel its close handler.
/// </summary>
public sealed class UILoginNoticeLogic : UIBaseLogic<UiLoginNoticePanel>
{
    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        if (!LoginNoticeMgr.instance.ShouldShow(data)) return;
        base.Show(id, data, false);
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClose = _ =>
        {
            LoginNoticeMgr.Close(p.mToggle_prompt != null && p.mToggle_prompt.value);
            Hide();
        };
    }
}
