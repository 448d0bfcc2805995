namespace Zomu.Client.City;

/// <summary>The notice strip's logic: the strip runs on its own tween.</summary>
public sealed class UINoticeLogic : UIBaseLogic<UINoticePanel>
{
    public override void InitPanel()
    {
    }
}
