namespace Zomu.Client.Activities;

/// <summary>
/// The welfare screen's redeem code tab: a text field and a button that sends what it holds exactly as typed. The
/// server alone judges a code; its refusal is the only answer shown, and the typed text stays while the tab hides.
/// </summary>
public sealed class UIRedeemCodeView : UIWelfareBaseView, IReleasable
{
    public UILabel? Des;
    public GameObject? GetBtn;
    public UIInput? CodeInput;

    public UIRedeemCodeView(GameObject? go, UIWelfarePanel? parent) : base(go, parent)
    {
    }

    public override void OnBindPanelElements()
    {
        Des = go.FindThenScript<UILabel>("Label");
        GetBtn = go.FindCom("GetBtn");
        CodeInput = go.FindThenScript<UIInput>("InputAc");
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
    }

    public override void UpdateView()
    {
        go?.SetActive(true);
        if (Des != null) Des.text = UIWelfareDataMgr.GetConfig(UIWelfareType.RedeemCode)?.Content ?? string.Empty;
    }

    public override void HideView() => go?.SetActive(false);

    /// <summary>An empty field goes out too: an empty code is the server's to refuse.</summary>
    public void OnGet() => UIOperationsRequest.GetCodeReward(CodeInput?.value ?? string.Empty);

    public void Dispose()
    {
    }
}
