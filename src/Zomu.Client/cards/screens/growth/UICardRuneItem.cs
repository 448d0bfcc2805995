namespace Zomu.Client.Cards;

/// <summary>One rune slot: its rune's icon, or a marker when the bag holds a rune the group takes; a touch opens the rune set panel.</summary>
public sealed class UICardRuneItem
{
    public RuneType aren;
    public int grid;
    public long cardId;
    public RuneData? crytal;
    public UITexture? Texture;
    public GameObject? CanAdd;

    public UICardRuneItem(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        Texture = go.FindThenScript<UITexture>("Texture");
        CanAdd = go.FindCom("CanAdd");
        MyEventListener.Get(go).onClick = _ => Open();
    }

    /// <summary>Shows the slot's rune; an empty slot shows the marker when <paramref name="runeFits"/> says the bag holds one for its group.</summary>
    public void UpdateItem(RuneData? crystal, RuneType type, int grid, long cardId, bool runeFits)
    {
        crytal = crystal;
        aren = type;
        this.grid = grid;
        this.cardId = cardId;
        if (crystal is { baseItemId: not 0 })
        {
            var icon = ItemCfgHelper.instance.GetCfg(crystal.baseItemId)?.icon;
            if (Texture != null) Texture.mainTexture = string.IsNullOrEmpty(icon) ? null : AssetMgr.LoadIcon(icon);
            CanAdd?.SetActive(false);
            return;
        }
        if (Texture != null) Texture.mainTexture = null;
        CanAdd?.SetActive(runeFits);
    }

    private void Open()
    {
        var data = new CardEquipRuneData
        {
            aren = aren,
            CardId = cardId,
            Current = crytal is { baseItemId: not 0 } c ? ItemCfgHelper.instance.GetCfg(c.baseItemId) : null,
            grid = grid,
        };
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Card_EquipRune, new PanelData(data));
    }
}
