using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The about page has no controls of its own.</summary>
public sealed class UISettingAboutLogic : UIBaseLogic<UISettingAboutPanel>
{
    public override void InitPanel()
    {
    }
}
