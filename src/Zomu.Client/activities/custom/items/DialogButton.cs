using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// A buy or charge button of a custom page, asking first when its model names a question. A purchase names the item;
/// a charge names the page, whatever product the model names.
/// </summary>
public sealed class DialogButton : PageItem
{
    public DialogButtonType mType;
    public int chargeId = -1;
    public OrderCfg? mOrderCfg;
    private bool _listening;

    public override void Init()
    {
        mType = (DialogButtonType)(mModel_config?.childType ?? 0);
        InitListener();
        InitLocalData();
    }

    public void InitListener()
    {
        if (_listening) return;
        _listening = true;
        MyEventListener.Get(gameObject).onClick = OnBuy;
    }

    /// <summary>A product to charge for; one that is no number fails the item's set-up and leaves the button unable to charge.</summary>
    public void InitLocalData()
    {
        if (!Params.TryGetValue("chargeId", out var text)) return;
        chargeId = int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        mOrderCfg = OrderCfgHelper.instance.GetHuoCgf(chargeId);
    }

    public override void SetServerData(Dictionary<string, string> data)
    {
        if (!data.TryGetValue("state", out var text)) return;
        if (!Enum.TryParse<ReceiveStateType>(text, false, out var state) || !Enum.IsDefined(state))
        {
            OutLog.LogWatch("button '" + itemName + "': state '" + text + "' is none; its look stays");
            return;
        }
        if (state == ReceiveStateType.ConditionClear) ColorUtil.Colour(gameObject);
        else ColorUtil.Gray(gameObject, true);
    }

    public void OnBuy(GameObject? click)
    {
        switch (mType)
        {
            case DialogButtonType.GoodsExchange:
                Ask(() =>
                {
                    PageItemModelArgs.Send(pageId, PageItemRequestType.Buy, "name_" + itemName);
                    CustomPageManager.Instance.CustomPageAnalytics(pageId, itemName);
                });
                break;
            case DialogButtonType.Charge when chargeId != -1:
                Ask(() => CustomPageManager.Instance.PageCharge(pageId, chargeId));
                break;
        }
    }

    private void Ask(Action confirmed)
    {
        if (Params.TryGetValue("tipsText", out var key)) UIDialog.ShowTwoBtn(Language.text(key), "ui_yes", "ui_no", () => confirmed(), null, 0, false);
        else confirmed();
    }
}
