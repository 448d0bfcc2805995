/*
 * Shows the player's current name and the diamond price of a rename, and passes button clicks on.
 * Binding finds the input and the labels, and OnShowPanel fills them at each showing.
 * UISettingChangeNameLogic sets OnChange and OnClose and does the checks and the sending.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>The rename panel: the input showing the current name until the player types, and the price.</summary>
public sealed class UISettingChangeNamePanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnChange;
    public UIEventListener.VoidDelegate? OnClose;
    public UIInput? Input;
    public UILabel? PlayerName;
    public UILabel? CostDia;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Input = gameObject.FindThenScript<UIInput>("Input");
        PlayerName = gameObject.FindThenScript<UILabel>("Input/Label");
        CostDia = gameObject.FindThenScript<UILabel>("CostDiamonds/Sprite/Label");
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("ChangeBtn") is { } change) MyEventListener.Get(change).onClick = go => OnChange?.Invoke(go);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        // The name goes into the label under the input and not into Input.value. The rename logic
        // reads Input.value, so the name shown here is not itself taken as typed text.
        if (PlayerName != null) PlayerName.text = LabelTextUtil.Name(PlayerData.playerVo?.name);
        if (CostDia != null) CostDia.text = WorldRule.player_change_name.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
