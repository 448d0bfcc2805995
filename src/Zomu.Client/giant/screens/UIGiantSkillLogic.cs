/*
 * Wires the skill panel's two buttons and its redraw on Giant_All_Refresh. The panel owns the six
 * picked ids and changes them as cells are selected; they are read here only when confirming.
 * Either button saves the user settings and hides the screen by message.
 */
namespace Zomu.Client.Giant;

/// <summary>The skill screen's logic: confirming sends the six choices at once; closing sends nothing.</summary>
public sealed class UIGiantSkillLogic : UIBaseLogic<UIGiantSkillPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnConfirm = _ => OnConfirm();
        p.OnClose = _ =>
        {
            SettingData.SaveUserSetting();
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GiantSkills);
        };
        var observers = new MessageObservers().On(EMessage.Giant_All_Refresh, p.Mark);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    public void OnConfirm()
    {
        if (panel is not { } p) return;
        if (UIGiantDataMgr.instance.CurrentGiant is { } giant)
        {
            // Ids go in slot order 0 to 5: the main pilots' three, then the copilots' three.
            UIGiantRequest.GiantSkill(giant.id, p._attackSkillSVo, p._activeSkillSVo, p._superSkillSVo,
                p._activeSpiritSkillSVo1, p._activeSpiritSkillSVo2, p._activeSpiritSkillSVo3);
        }
        else
        {
            OutLog.LogWarning("the skill screen's confirm without a giant; nothing is sent");
        }
        SettingData.SaveUserSetting();
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GiantSkills);
    }
}
