/*
 * Binds the menu's four buttons and forwards their clicks to delegates that UIEquipMenuLogic fills
 * with the actual navigation. Showing the panel decides whether the enchant button is visible and
 * posts a request for the make mark to be checked. The mark itself changes only when a
 * RedPoint_Equip message arrives with its new state.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// The hub of the equipment features: making, strengthening, decomposing and enchanting. The make button's mark
/// says that some piece can be made from the bag; the enchant button hides while enchanting is closed to the player.
/// </summary>
public sealed class UIEquipMenuPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnMake;
    public UIEventListener.VoidDelegate? OnStrengthen;
    public UIEventListener.VoidDelegate? OnDecompose;
    public UIEventListener.VoidDelegate? OnEnchant;

    public GameObject? EquipMark;
    public GameObject? EquipBemagicBtn;

    private GameObject? _makeBtn;
    private GameObject? _strengthenBtn;
    private GameObject? _decomposeBtn;
    private readonly Handler<bool> _mark;

    public UIEquipMenuPanel()
    {
        // One handler is kept in a field so that the same instance is added and later removed. It
        // reads EquipMark when the message arrives, so it can be created before the elements are
        // bound.
        _mark = on => EquipMark?.SetActive(on);
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _makeBtn = gameObject.FindCom("Buttons/Guide_Equip_EquipMadeBtn");
        EquipMark = gameObject.FindCom("Buttons/Guide_Equip_EquipMadeBtn/Mark");
        _strengthenBtn = gameObject.FindCom("Buttons/Guide_Equip_EquipStrengthenBtn");
        _decomposeBtn = gameObject.FindCom("Buttons/Guide_Equip_EquipDecomposeBtn");
        EquipBemagicBtn = gameObject.FindCom("Buttons/Guide_Equip_EquipBemagicBtn");
        // The mark starts hidden and stays so until a message turns it on.
        EquipMark?.SetActive(false);
        AddObserver = () => MessageCenter.AddMessage(EMessage.RedPoint_Equip, _mark);
        RemoveObserver = () => MessageCenter.RemoveMessage(EMessage.RedPoint_Equip, _mark);
    }

    public override void AddDelegate()
    {
        // The delegate is read at click time, so it may be assigned or replaced after this wiring,
        // and a click without one does nothing.
        if (_makeBtn != null) MyEventListener.Get(_makeBtn).onClick = go => OnMake?.Invoke(go);
        if (_strengthenBtn != null) MyEventListener.Get(_strengthenBtn).onClick = go => OnStrengthen?.Invoke(go);
        if (_decomposeBtn != null) MyEventListener.Get(_decomposeBtn).onClick = go => OnDecompose?.Invoke(go);
        if (EquipBemagicBtn != null) MyEventListener.Get(EquipBemagicBtn).onClick = go => OnEnchant?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        // Only Close hides the button. With any other flag it shows, and the logic checks again on
        // click and opens the bag only for Open.
        EquipBemagicBtn?.SetActive(ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Enchant, false) != OpenFlag.Close);
        MessageCenter.PostMessage(EMessage.RedPoint_Equip_Check);
    }
}
