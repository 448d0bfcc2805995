namespace Zomu.Client.UI.Framework;

/// <summary>The layer a panel lives in; each layer has its own root object and base depth.</summary>
public enum UIPanelType
{
    MainCity = 0,
    Fixed = 1,
    First = 2,
    TopBar = 3,
    Secondary = 4,
    Tertiary = 5,
    Guide = 6,
    Waiting = 7,
    Dialog = 8,
}
