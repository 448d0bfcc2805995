using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The language panel's logic: its confirm stores the selected language and goes to the "Login" scene.</summary>
public sealed class UISelectLanguageLogic : UIBaseLogic<UISelectLanguagePanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnConfirm = _ => UISelectLanguageMgr.instance.Confirm(p.OnSelect?.CurCfg);
    }
}
