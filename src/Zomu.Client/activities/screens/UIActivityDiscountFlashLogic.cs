namespace Zomu.Client.Activities;

/// <summary>The flash binds nothing: its button opens the offer panel by itself.</summary>
public sealed class UIActivityDiscountFlashLogic : UIBaseLogic<UIActivityDiscountFlashPanel>
{
    public override void InitPanel()
    {
    }
}
