/*
 * Follows a card's super_evolution_id to the card it turns into, and shows that card's model
 * through a render texture. Each redraw and each hide destroys the model held here, so at most one
 * is kept at a time.
 */
namespace Zomu.Client.Cards;

/// <summary>The transfer tab: the model and name of the card this one awakens into; a drag turns the model.</summary>
public sealed class UIPokedexAwakeningView : UIPokedexBaseView
{
    public UIModel? model;
    public UITexture? ModelTexture;
    public UILabel? CardName;

    public UIPokedexAwakeningView(GameObject go)
        : base(go)
    {
    }

    /// <summary>
    /// Runs inside the base constructor. The drag handler reads the model field at the moment of
    /// the drag, so it turns whichever model is current and does nothing while there is none.
    /// </summary>
    public override void OnBindElements()
    {
        ModelTexture = go.FindThenScript<UITexture>("modelpanel/model");
        CardName = go.FindThenScript<UILabel>("TranName/Label");
        if (ModelTexture != null) MyEventListener.Get(ModelTexture.gameObject).onDrag = (_, delta) => model?.Rotate(delta.X, delta.Y);
    }

    public override void UpdateView()
    {
        // Comes before both early returns, so a card without a target does not keep the previous
        // card's model on screen.
        DestroyModel();
        if (curCfg is not { } cfg) return;
        var target = CardEvolutionCfgHelper.instance.GetCfg(cfg.super_evolution_id) is { } row ? CardCfgHelper.instance.GetCfg(row.cardTarget) : null;
        if (target == null)
        {
            OutLog.LogError("card book: card " + cfg.id + " names awakening " + cfg.super_evolution_id + ", which leads to no card row");
            if (CardName != null) CardName.text = string.Empty;
            return;
        }
        if (CardName != null) CardName.text = target.Name;
        model = new UIModel(target, 2, true);
        if (ModelTexture != null) ModelTexture.renderTexture = model.modelTexture;
    }

    public override void HideView()
    {
        DestroyModel();
        base.HideView();
    }

    private void DestroyModel()
    {
        if (ModelTexture != null) ModelTexture.renderTexture = null;
        model?.Destroy();
        model = null;
    }
}
