using System.Collections;
using System.Globalization;

namespace Zomu.Client.UI;

/// <summary>
/// The number setter: how many of something to buy, with a plus and a minus that repeat while held. Only the miracle
/// battle asks through it (extra hunt points); another asker is logged and nothing moves. Plus adds only while the
/// diamonds cover one more; minus stops at 0 whatever the diamonds.
/// </summary>
public class UIBuyNumSetPanel : UIBasePanel
{
    /// <summary>Seconds between two repeated steps while a button is held.</summary>
    public const float RepeatInterval = 0.2f;

    public UIEventListener.VoidDelegate? OnConfirmBtn;
    public EPanelID panelId = EPanelID.Invaild;
    public UILabel? unitPrice;
    public UILabel? ThisNum;
    public UILabel? TipsLabel;

    /// <summary>The count chosen; 1 when the panel is made, kept while it lives.</summary>
    public int number = 1;

    /// <summary>The diamonds one costs.</summary>
    public int diamond;

    public GameObject? reduceBtn;
    public GameObject? AddBtn;
    public Routine? myEnumerator;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        unitPrice = gameObject.FindThenScript<UILabel>("SetNum/Univalent/Vule");
        ThisNum = gameObject.FindThenScript<UILabel>("SetNum/ThisNum");
        TipsLabel = gameObject.FindThenScript<UILabel>("ItemName");
        reduceBtn = gameObject.FindCom("SetNum/RedBtn");
        AddBtn = gameObject.FindCom("SetNum/AddBtn");
        if (reduceBtn != null) MyEventListener.Get(reduceBtn).onPress = (_, down) => Hold(down, -1);
        if (AddBtn != null) MyEventListener.Get(AddBtn).onPress = (_, down) => Hold(down, 1);
        if (gameObject.FindCom("ConfirmBtn") is { } confirm) MyEventListener.Get(confirm).onClick = go => OnConfirmBtn?.Invoke(go);
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void InitData(PanelData? data) => panelId = data?.data is EPanelID asker ? asker : EPanelID.Invaild;

    public override void OnShowPanel() => Refresh();

    public override void OnHidePanel() => StopHold();

    /// <summary>The count, the total price and the title, for the asking screen.</summary>
    public void Refresh()
    {
        if (panelId != EPanelID.MiracleBattle)
        {
            EngineLog.Warning("number setter: asked by " + panelId + ", which it has no price for; nothing changes");
            return;
        }
        var price = DefenseWarCfgHelper.instance.GetFirst()?.pointsPrice ?? 0;
        diamond = price;
        if (unitPrice != null) unitPrice.text = ((long)price * number).ToString(CultureInfo.InvariantCulture);
        if (ThisNum != null) ThisNum.text = number.ToString(CultureInfo.InvariantCulture);
        if (TipsLabel != null) TipsLabel.text = Language.text("ui_qijiCount_buy");
    }

    /// <summary>Whether one step may be taken: one more while the diamonds pay for the total of one more; one less while above 0.</summary>
    public bool CanStep(int step)
    {
        if (panelId != EPanelID.MiracleBattle) return false;
        if (step < 0) return number >= 1;
        var diamonds = PlayerData.playerVo?.diamond ?? 0;
        return diamonds >= (long)diamond * (number + step);
    }

    /// <summary>One step and a refresh; false when the step may not be taken.</summary>
    public bool Step(int step)
    {
        if (!CanStep(step)) return false;
        number += step;
        Refresh();
        return true;
    }

    private void Hold(bool down, int step)
    {
        StopHold();
        if (down && isActiveAndEnabled) myEnumerator = StartRoutine(Repeat(step));
    }

    private void StopHold()
    {
        if (myEnumerator != null) StopRoutine(myEnumerator);
        myEnumerator = null;
    }

    private IEnumerator Repeat(int step)
    {
        while (Step(step)) yield return new WaitForSecondsRealtime(RepeatInterval);
        myEnumerator = null;
    }
}
