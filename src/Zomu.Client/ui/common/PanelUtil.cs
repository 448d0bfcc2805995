namespace Zomu.Client.UI.Common;

/// <summary>The steps of the login pop-up chain.</summary>
public enum PanelUtil
{
    SevenDayPanel = 0,
    NewSingIn = 1,
    TanChuan = 2,
}
