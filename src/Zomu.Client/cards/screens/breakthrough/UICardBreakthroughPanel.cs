/*
 * Holds the card and the one selected node or skill, and passes both to the strip. InitData takes
 * the card before OnShowPanel draws it; UpCardData then draws the trees first and selects a chosen
 * skill again from their fresh state. Touches and level changes come back through IsSelect and
 * IsSkill, which move the highlight and give the strip a new selection.
 */
namespace Zomu.Client.Cards;

/// <summary>
/// Skill breakthrough: every tree of the card's breakthrough group with its nodes and skill, and the strip of what
/// is selected. The server decides every step; the screen redraws from the card it sends back. Reopened on the same
/// card, the screen keeps its selection.
/// </summary>
public sealed class UICardBreakthroughPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnClosebtn;
    public UiCardBreakthroughTrees? Att;
    public UICardBreakthroughBottom? Bottom;
    public PlayerCardRecord? Card;
    public string? CardName;

    /// <summary>
    /// At most one of issele and grid is set: selecting a node clears the tree, and selecting a
    /// skill clears the node.
    /// </summary>
    private UIBreakthroughNodeItem? issele;
    private UIBreakthroughTree? grid;

    public UIBreakthroughNodeItem? IsSele => issele;

    public UIBreakthroughTree? Grid => grid;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("Panel/Grid") is { } trees) Att = new UiCardBreakthroughTrees(this, trees);
        if (gameObject.FindCom("Bottom") is { } bottom) Bottom = new UICardBreakthroughBottom(this, bottom);
    }

    public override void AddDelegate()
    {
        // OnClosebtn is looked up at the click, so the logic may set it after this binding.
        if (gameObject.FindCom("Closebtn") is { } close) MyEventListener.Get(close).onClick = b => OnClosebtn?.Invoke(b);
    }

    public override void InitData(PanelData? panelData)
    {
        // Any other payload leaves the former card in place.
        if (panelData?.data is PlayerCardRecord card) Card = card;
    }

    public override void OnShowPanel() => UpCardData();

    public void IsSelect(UIBreakthroughNodeItem cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        grid?.ShowSelect(false);
        grid = null;
        // The old highlight goes off before the new one comes on, so selecting the same cell twice
        // leaves it lit.
        issele?.Select?.SetActive(false);
        issele = cell;
        cell.Select?.SetActive(true);
        if (Card != null && cell.item != null) Bottom?.UpCardData(new BreakthroughSelection { type = BreakthroughSelection.Node, attItem = cell.item }, Card);
    }

    public void IsSkill(UIBreakthroughTree tree)
    {
        ArgumentNullException.ThrowIfNull(tree);
        grid?.ShowSelect(false);
        grid = tree;
        tree.ShowSelect(true);
        issele?.Select?.SetActive(false);
        issele = null;
        if (Card != null && tree.Breach != null)
        {
            Bottom?.UpCardData(new BreakthroughSelection { type = BreakthroughSelection.Skill, breach = tree.Breach, IsSkillTuPo = tree.IsSkill, isSkillJies = tree.IsSkillJeis }, Card);
        }
    }

    public void UpCardData()
    {
        if (Card == null) return;
        // Cards are told apart by name. Forgetting the cells must come before the draw below, or a
        // level that differs between two cards would count as a change and select that node.
        if (Card.Name != CardName)
        {
            Att?.Forget();
            Bottom?.Clear();
            grid?.ShowSelect(false);
            issele?.Select?.SetActive(false);
            (grid, issele) = (null, null);
            CardName = Card.Name;
        }
        var trees = BreakthroughCfgHelper.instance.GetGroundId(Card.cfg?.breachId ?? 0);
        Att?.UpCardData(trees, Card);
        // The strip's selection holds flags copied from the tree at the time of the touch, so a
        // redraw has to select the skill again to show a new level. Nodes need no such step, as a
        // cell whose level changed posts itself.
        if (Bottom?.Selection is { type: BreakthroughSelection.Skill } && Att != null)
        {
            foreach (var tree in Att.GridDic.Values)
            {
                // A hidden tree has no row for this card, so it is passed over even if its skill
                // type matches.
                if (tree.Root.activeSelf && tree.Breach?.skillType == Bottom.CardSkillType) IsSkill(tree);
            }
        }
    }

    public void UpCard()
    {
        // Takes the card manager's current record by id; if it has none, the card already held is
        // redrawn. The name stays the same for the same card, so the selection survives.
        if (Card != null && UICardDataMgr.instance.GetCard(Card.cardId) is { } fresh) Card = fresh;
        UpCardData();
    }
}
