namespace Zomu.Client.Diystage;

/// <summary>
/// The card editor: a picker of templates and saved characters on the side, the chosen one in the middle, and a
/// look at a single typed picture. A saved or deleted character moves the picker to the player's characters.
/// </summary>
public class UIEditCardPanel : UIBasePanel, IEditCardPanel
{
    public CenterPartView? CenterView;
    public TexturePreviewPanelView? TextureView;
    public EditCardTabSelectPart? CardTapSelectPart;
    public DIYCharacterModel? DiyModelItem = new();
    public List<AnimTexture> AnimTextureList { get; } = new();
    public GetEditCardItem? CardItem;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("CenterPartPanel") is { } centre) CenterView = new CenterPartView(centre, this);
        if (gameObject.FindCom("TexturePreviewPanel") is { } preview) TextureView = new TexturePreviewPanelView(preview, this);
        if (gameObject.FindCom("TapNSelectPart") is { } picker) CardTapSelectPart = new EditCardTabSelectPart(picker, this);
        CenterView?.UpdateView(null);
        CardTapSelectPart?.UpdateView(null);
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EditCard);
    }

    public override void OnShowPanel()
    {
    }

    public override void OnHidePanel() => CenterView?.HideView();

    public override void PanelWillDestroy()
    {
        AnimTextureList.Clear();
        CenterView?.Dispose();
        CardTapSelectPart?.Dispose();
    }

    public void PlaySkill(int skillId) => CenterView?.PlaySkill(skillId);

    public void ResetCard(GetEditCardItem? Item)
    {
        CardItem = Item;
        CenterView?.UpdateView(Item);
    }

    /// <summary>The picker's tab lists no entry: the last tab's card goes with the character under edit.</summary>
    public void ClearCard()
    {
        CardItem = null;
        CenterView?.Clear();
    }

    /// <summary>
    /// A level chosen in the drop-down: the template's row of that level shows, keeping the unit's level list; a saved
    /// character takes it as a draft that choosing its cell again drops.
    /// </summary>
    public void SelectLv(TemplateLevelRow item)
    {
        if (CardItem == null || !CardLevels.Apply(CardItem, item)) return;
        CenterView?.UpdateView(CardItem);
    }

    /// <summary>After a save or a delete: the picker moves to the player's characters; a save also closes the form.</summary>
    public void ResetModelData(bool boo, int PlayerEditid)
    {
        if (!boo)
        {
            CardTapSelectPart?.SetEditPartBuildBtn(EditDiyTabType.My, EditSideType.None, false);
            return;
        }
        var chara = EditCardDataMgr.instance.GetDiyModel(PlayerEditid);
        var group = GetEditBtType(chara?.GetMonSter()?.actorType);
        CardTapSelectPart?.SetEditPartBuildBtn(EditDiyTabType.My, group, false);
        CardItem = new GetEditCardItem { TapType = EditDiyTabType.My, DiyCharacterModel = chara };
        CenterView?.UpdateView(CardItem);
        CenterView?.IsSetURLGrid();
    }

    public static EditSideType GetEditBtType(EActorType? type) => type switch
    {
        EActorType.FriendNpc => EditSideType.My,
        EActorType.Monster => EditSideType.Enemy,
        _ => EditSideType.None,
    };
}
