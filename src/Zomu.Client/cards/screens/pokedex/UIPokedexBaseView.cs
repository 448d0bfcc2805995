namespace Zomu.Client.Cards;

/// <summary>A part of the card book's card screen: bound once to its object, drawn for one card row at a time.</summary>
public abstract class UIPokedexBaseView
{
    public GameObject go;
    public CardCfg? curCfg;

    protected UIPokedexBaseView(GameObject go)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        OnBindElements();
    }

    public abstract void OnBindElements();

    public abstract void UpdateView();

    public virtual void HideView() => go.SetActive(false);

    public void UpdateView(CardCfg cfg)
    {
        curCfg = cfg;
        go.SetActive(true);
        UpdateView();
    }
}
