namespace Zomu.Client.Cards;

/// <summary>
/// One part of the card info screen (or of a screen that borrows it): it binds its widgets under its own object once,
/// then redraws from the card it is handed.
/// </summary>
public abstract class UICardBaseView : IReleasable
{
    public UICardPanel? cardPanel;
    public GameObject go;
    public PlayerCardRecord? cardVo;
    public bool boo;

    protected UICardBaseView(UICardPanel? cardPanel, GameObject go, bool boo)
    {
        this.cardPanel = cardPanel;
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        this.boo = boo;
        OnBindPanelElements();
    }

    public abstract void OnBindPanelElements();

    public abstract void UpdateData(bool wantReset);

    public virtual UICardBaseView ShowView()
    {
        go.SetActive(true);
        return this;
    }

    public virtual void HideView() => go.SetActive(false);

    public virtual void Dispose()
    {
    }

    public void UpdateData(PlayerCardRecord? card, bool wantReset)
    {
        cardVo = card;
        UpdateData(wantReset);
    }
}
