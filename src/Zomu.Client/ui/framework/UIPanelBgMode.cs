namespace Zomu.Client.UI.Framework;

/// <summary>
/// The background mask a panel asks for. Transparent: an invisible input catcher; NotTransparent: a dark sprite;
/// Indistinct: a blurred full-screen texture. The _Event modes hand clicks and drags on the mask to the panel.
/// </summary>
public enum UIPanelBgMode
{
    None = 0,
    TransparentBg_Event = 1,
    TransparentBg_NotEvent = 2,
    NotTransparentBg_Event = 3,
    NotTransparentBg_NotEvent = 4,
    IndistinctBg_NotEvent = 5,
    IndistinctBg_Event = 6,
}
