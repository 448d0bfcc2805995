namespace Zomu.Client.City;

/// <summary>The opening adverts' logic: the panel pages and closes on its own buttons.</summary>
public sealed class OpeningScrollAdvertLogic : UIBaseLogic<OpeningScrollAdvertPanel>
{
    public override void InitPanel()
    {
    }
}
