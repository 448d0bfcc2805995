namespace Zomu.Client.Diystage;

/// <summary>
/// One cell of the character picker: a template row with its icon and name tinted by side, or a saved character with
/// its own name and its icon by address (the template's while it loads, or when it never comes).
/// </summary>
public class EditPartBuildCard : GridPartItem, IReleasable
{
    public static readonly Color FriendTint = new(0.16f, 1f, 0f, 0.65f);
    public static readonly Color EnemyTint = new(1f, 0f, 0f, 1f);

    public UITexture? Texture;
    public UILabel? NameLabel;
    public GameObject? Selected;
    public GameObject? isBossObj;
    public UISprite? NotSource;
    public GetEditCardItem? Cfg;
    public string? TextureUrl;
    public DownLoadTexture LoadTexture = new();

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        Texture = go.FindThenScript<UITexture>("Texture");
        NameLabel = go.FindThenScript<UILabel>("NameLabel");
        Selected = go.FindCom("Selected");
        isBossObj = go.FindCom("isboss");
        NotSource = go.FindThenScript<UISprite>("ableconctrl");
        MyEventListener.Get(go).onClick = _ => XuanZhong();
    }

    public override void UpdateItem(object? itemData)
    {
        IsSelectedHide(false);
        Cfg = itemData as GetEditCardItem;
        if (Cfg == null || gameObject == null) return;
        // a cell is named by its place, so a script can point at it
        gameObject.name = "Card" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MonsterCfg? row;
        switch (Cfg.TapType)
        {
            case EditDiyTabType.ThreeD:
            case EditDiyTabType.Pixel:
                row = Cfg.Monstercfg;
                if (row == null) return;
                if (Texture != null) Texture.mainTexture = AssetMgr.LoadIcon(row.icon);
                if (NameLabel != null) NameLabel.text = LabelTextUtil.Escape(Language.text(row._name));
                TextureUrl = null;
                break;
            case EditDiyTabType.My:
                var chara = Cfg.DiyCharacterModel;
                row = chara?.GetMonSter();
                if (chara == null) return;
                if (NameLabel != null) NameLabel.text = LabelTextUtil.Escape(string.IsNullOrEmpty(chara.edit_name) ? (row == null ? string.Empty : Language.text(row._name)) : chara.edit_name);
                ShowIcon(chara.edit_character_icon, row);
                break;
            default:
                return;
        }
        if (row == null) return;
        // a pooled cell keeps the last tint it was given: a saved character is tinted by its template's side as well
        if (NotSource != null) NotSource.color = row.actorType == EActorType.FriendNpc ? FriendTint : EnemyTint;
        isBossObj?.SetActive(row.isBoss == 1);
        NotSource?.gameObject.SetActive(row.isSource == 0);
    }

    private void ShowIcon(string? url, MonsterCfg? row)
    {
        TextureUrl = url;
        if (Texture == null) return;
        if (string.IsNullOrEmpty(url))
        {
            Texture.mainTexture = row == null ? null : AssetMgr.LoadIcon(row.icon);
            return;
        }
        if (LoadTexture.GetTexture(url) is { } held)
        {
            Texture.mainTexture = held;
            return;
        }
        Texture.mainTexture = row == null ? null : AssetMgr.LoadIcon(row.icon);
        LoadTexture.Texture(url, BackHander);
    }

    /// <summary>A picture that came late for an entry the cell no longer shows is kept but not put up.</summary>
    private void BackHander()
    {
        if (Texture == null || Cfg?.DiyCharacterModel is not { } chara || chara.edit_character_icon != TextureUrl) return;
        var row = chara.GetMonSter();
        Texture.mainTexture = LoadTexture.GetTexture(TextureUrl) ?? (row == null ? null : AssetMgr.LoadIcon(row.icon));
    }

    /// <summary>Chosen by a click or by the picker after a reload; a saved character drops any level it was being tried at.</summary>
    public void XuanZhong()
    {
        if (Cfg == null) return;
        EditCardDataMgr.instance.Buildcard = this;
        if (Cfg.TapType == EditDiyTabType.My && Cfg.DiyCharacterModel != null) Cfg.DiyCharacterModel.IsNoSave = new EditDiyNoSave(false, 0);
        MessageCenter.PostMessage(EMessage.EditCard_PitchOnCard, Cfg);
    }

    public void IsSelectedHide(bool boo) => Selected?.SetActive(boo);

    public void Dispose() => LoadTexture.Dispose();
}
