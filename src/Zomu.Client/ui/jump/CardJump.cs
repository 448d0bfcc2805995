namespace Zomu.Client.UI;

/// <summary>A touch on its object opens the collection page of the card the view names.</summary>
public sealed class CardJump : Behaviour
{
    /// <summary>The base id of the card, set in the view.</summary>
    public int CardID;

    public CardCfg? cfg;

    public override void Awake()
    {
        try
        {
            cfg = CardCfgHelper.instance.GetCfgPokedexBaseId(CardID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            MyEventListener.Get(gameObject).onClick = OnClick;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private void OnClick(GameObject go)
    {
        if (cfg == null) return;
        UIManager.Instance?.HideTwoPanel();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PokedexInfo, new PanelData(cfg));
    }
}
