namespace Zomu.Client.Activities;

/// <summary>The prize wheel's tab on the operations screen: showing it starts the wheel anew, hiding it ends a spin.</summary>
public sealed class UIRouletteView : UIOperationsBaseView
{
    /// <summary>The wheel's operations activity row.</summary>
    public const int RouletteActivity = 16;

    public GameObject? GetBtn;
    public UILabel? GetBtnLabel;
    public UIRoulette? roulette;

    public UIRouletteView(GameObject? go, UIOperationsPanel? parentPanel)
        : base(go, parentPanel)
    {
    }

    protected override void OnBindPanelElements()
    {
        GetBtn = go.FindCom("Left/GETBtn");
        GetBtnLabel = go.FindThenScript<UILabel>("Left/GETBtn/Label");
        roulette = go?.GetComponent<UIRoulette>();
        if (go != null && roulette == null) OutLog.LogError("the prize wheel's view carries no wheel", Environment.StackTrace);
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => roulette?.StartRoulette();
    }

    public override void UpdateView(bool wantReset)
    {
        go?.SetActive(true);
        LabelText.SetText(GetBtnLabel, Language.text("roulette_spin"));
    }
}
