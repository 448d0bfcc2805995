/*
 * Routes both buttons through delegates that UIStrengthenNoteLogic fills: yes runs the callback
 * kept by InitData, then sets UIEquipUpgradePanel.WantTips from Toggle and posts the hide message.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The warning before a strengthening with a low chance, with the toggle that stops it.</summary>
public sealed class UIStrengthenNotePanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnYes;
    public UIEventListener.VoidDelegate? OnNo;
    /// <summary>
    /// Null when the panel data is missing or holds another type; yes then strengthens nothing but
    /// still closes.
    /// </summary>
    public UIEventListener.VoidDelegate? OnYesCallBack;
    public UIToggle? Toggle;

    private GameObject? _yesBtn;
    private GameObject? _noBtn;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Toggle = gameObject.FindThenScript<UIToggle>("Toggle");
        _yesBtn = gameObject.FindCom("YesBtn");
        _noBtn = gameObject.FindCom("NoBtn");
    }

    public override void AddDelegate()
    {
        // Reads OnYes at the click, not at binding, so the logic may assign it later.
        if (_yesBtn != null) MyEventListener.Get(_yesBtn).onClick = go => OnYes?.Invoke(go);
        if (_noBtn != null) MyEventListener.Get(_noBtn).onClick = go => OnNo?.Invoke(go);
    }

    /// <summary>The strengthening to run on yes.</summary>
    public override void InitData(PanelData? data) => OnYesCallBack = data?.data as UIEventListener.VoidDelegate;
}
