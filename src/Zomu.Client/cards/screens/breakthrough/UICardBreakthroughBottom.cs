/*
 * Draws the selection the panel hands over and sends the breakthrough request for it. UpCardData
 * stores the selection and the card, then UpData picks DrawNode or DrawSkill, and both end in
 * Cost, which fills the item cells and colours the button. Both draws also leave their skill type
 * in CardSkillType, which the button's click sends with the card's id and which the panel reads to
 * find the selected tree again. The widgets are bound during construction, because the base
 * constructor calls InitPanel.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The breakthrough screen's bottom strip: the selected node's level, bonus now and next and the cost of its next
/// step, or the selected tree's skill with the cost of its breakthrough, and the button that sends it. A cost item the
/// bag lacks shows its count in red and keeps the button off.
/// </summary>
public sealed class UICardBreakthroughBottom : UiCardBreakthroughBaseView
{
    public GameObject? Mold;
    public UILabel? MoldLv;
    public UILabel? MaxLv;
    public UITexture? MoldIconTexture;
    public UISprite? MoldSprite;
    public GameObject? MoldUnLock;
    public GameObject? skill;
    public UITexture? SkillIcon;
    public UISprite? SkillType;
    public UILabel? SkillState;
    public GameObject? ThisLvGo;
    public UILabel? ThisLv;
    public GameObject? NextLvGo;
    public UILabel? NextLv;
    public GameObject? Qianghua;
    public GameObject? QianghuaBtn;
    public UILabel? QianghuaBtnLabel;
    /// <summary>
    /// Runs parallel to BagItemCells: index j is the same cell in both lists, so they must grow
    /// together. Field initialisers run before the base constructor, so both lists exist when
    /// InitPanel fills them.
    /// </summary>
    public List<UIBagItem> BagItemList = new();
    public List<GameObject> BagItemCells = new();
    public UIGrid? NeedItemGridL;
    /// <summary>
    /// The tips read this at the moment of the press, so a new DrawSkill changes what they show
    /// without binding again.
    /// </summary>
    public SkillCfg? curCfg;
    public ESkillType CardSkillType;
    public List<ItemData> Reward = new();

    public BreakthroughSelection? Selection { get; private set; }

    public UICardBreakthroughBottom(UICardBreakthroughPanel panel, GameObject root)
        : base(panel, root)
    {
    }

    public override void InitPanel()
    {
        Mold = Root.FindCom("SelectMold/Mold");
        MoldLv = Root.FindThenScript<UILabel>("SelectMold/Mold/MoldLv");
        MaxLv = Root.FindThenScript<UILabel>("SelectMold/Mold/MaxLv");
        MoldIconTexture = Root.FindThenScript<UITexture>("SelectMold/Mold/IconTexture");
        MoldSprite = Mold?.GetComponent<UISprite>();
        MoldUnLock = Root.FindCom("SelectMold/Mold/UnLock");
        skill = Root.FindCom("SelectMold/skill");
        SkillIcon = Root.FindThenScript<UITexture>("SelectMold/skill/Icon");
        SkillType = Root.FindThenScript<UISprite>("SelectMold/skill/Type");
        SkillState = Root.FindThenScript<UILabel>("SelectMold/skill/SkillState");
        BreakthroughSkillTips.Bind(skill, () => curCfg);
        ThisLvGo = Root.FindCom("SelectMold/ThisLv");
        ThisLv = Root.FindThenScript<UILabel>("SelectMold/ThisLv/value");
        NextLvGo = Root.FindCom("SelectMold/NextLv");
        NextLv = Root.FindThenScript<UILabel>("SelectMold/NextLv/value");
        Qianghua = Root.FindCom("Qianghua");
        QianghuaBtn = Root.FindCom("Qianghua/Guide_CardQianghua");
        QianghuaBtnLabel = Root.FindThenScript<UILabel>("Qianghua/Guide_CardQianghua/Label");
        NeedItemGridL = Root.FindThenScript<UIGrid>("Qianghua/NeedItem");
        if (NeedItemGridL != null)
        {
            for (var j = 1; j <= NeedItemGridL.transform.childCount; j++)
            {
                // Names count from 1: with three children, PART_Item1 to PART_Item3 are looked up.
                // A missing name or a cell without a bag item is left out, and the cells after it
                // move up one index.
                if (NeedItemGridL.gameObject.FindCom("PART_Item" + j.ToString(CultureInfo.InvariantCulture)) is not { } cell) continue;
                if (BagItemUtil.GetBagItem(cell) is { } item)
                {
                    BagItemCells.Add(cell);
                    BagItemList.Add(item);
                }
            }
        }
        if (QianghuaBtn != null)
        {
            MyEventListener.Get(QianghuaBtn).onClick = _ =>
            {
                // Card and CardSkillType are read at the click, not at binding, so the request
                // follows the latest draw; before the first draw there is no card and nothing is
                // sent.
                if (Card != null) UICardRequest.CardBreakthrough(Card.cardId, (int)CardSkillType);
            };
        }
        Clear();
    }

    /// <summary>Hides what the strip shows; its selection stays, so a redraw can select the same skill again.</summary>
    public void Clear()
    {
        Mold?.SetActive(false);
        skill?.SetActive(false);
        Qianghua?.SetActive(false);
        ThisLvGo?.SetActive(false);
        NextLvGo?.SetActive(false);
        if (QianghuaBtnLabel != null) QianghuaBtnLabel.text = string.Empty;
    }

    public void UpCardData(BreakthroughSelection selection, PlayerCardRecord card)
    {
        Selection = selection;
        Card = card;
        UpData();
    }

    /// <summary>
    /// Redraws from the stored selection. Without a selection or a card, or when the selection
    /// lacks the node or tree its type calls for, the strip stays as it was.
    /// </summary>
    public override void UpData()
    {
        if (Selection is not { } selection || Card == null) return;
        if (selection.type == BreakthroughSelection.Node && selection.attItem is { } node) DrawNode(node);
        else if (selection.type == BreakthroughSelection.Skill && selection.breach is { } tree) DrawSkill(selection, tree);
    }

    private void DrawNode(BreakthroughNodeState item)
    {
        CardSkillType = item.SkillType;
        Mold?.SetActive(true);
        skill?.SetActive(false);
        ThisLvGo?.SetActive(true);
        NextLvGo?.SetActive(true);
        MoldUnLock?.SetActive(!item.IsTuPo);
        // The first value is drawn as the row's own bonus and the second as the bonus after the
        // next step; with no row both become empty texts.
        var row = item.Breach;
        // a statistic the screen has no label for shows empty values
        var values = (row?.GetTuPoValue() ?? [null, null]).ConvertAll(v => v ?? string.Empty);
        if (item.IsTuPo)
        {
            LabelText.SetText(MoldLv, Language.text("ui_thisLv", row?.nodeLevel ?? 0));
            LabelText.SetText(ThisLv, values[0]);
            LabelText.SetText(NextLv, values[1]);
            LabelText.SetText(QianghuaBtnLabel, Language.text("ui_CardTp_QH"));
        }
        else
        {
            // An unstarted node carries its first row, so that row's own bonus is what starting it
            // will give: it goes under next, while the level and the present bonus read 0.
            LabelText.SetText(MoldLv, Language.text("ui_thisLv", 0));
            LabelText.SetText(ThisLv, "0");
            LabelText.SetText(NextLv, values[0]);
            LabelText.SetText(QianghuaBtnLabel, Language.text("ui_tupo_jiesuo"));
        }
        // Has to follow the block above: a full node also counts as started, so NextLv was just
        // filled there and must be overwritten with the end text.
        if (item.IsFullLevel)
        {
            LabelText.SetText(MaxLv, Language.text("ui_EndMaxLv"));
            LabelText.SetText(ThisLv, values[0]);
            LabelText.SetText(NextLv, Language.text("ui_EndMaxLv"));
            Qianghua?.SetActive(false);
        }
        else
        {
            Qianghua?.SetActive(true);
            LabelText.SetText(MaxLv, Language.text("ui_MaxLv", item.NodeMaxLevel));
        }
        if (row != null) BreakthroughLook.Node(MoldSprite, MoldIconTexture, row);
        // A full node still passes its last row's cost, but the item cells lie under Qianghua,
        // which was hidden above.
        Cost(item.TuPoItemStr, "node row " + (row?.id.ToString(CultureInfo.InvariantCulture) ?? "none"), item.IsHideTu);
    }

    /// <summary>
    /// For a tree with ten node rows: at level 9 both flags are false, so the button shows but is
    /// grey; at 10 isSkillJies is true and only the cost can grey it; at 11 IsSkillTuPo is true,
    /// and the button group and the next line are hidden.
    /// </summary>
    private void DrawSkill(BreakthroughSelection selection, BreakthroughCfg tree)
    {
        Mold?.SetActive(false);
        skill?.SetActive(true);
        // a skill already broken through has nothing left to pay for
        Qianghua?.SetActive(!selection.IsSkillTuPo);
        LabelText.SetText(QianghuaBtnLabel, Language.text(selection.isSkillJies ? "ui_CardTp_QH" : "ui_tupo_jiesuo"));
        curCfg = SkillCfgHelper.instance.GetCfg(tree.newSkillId);
        CardSkillType = tree.skillType;
        ThisLvGo?.SetActive(false);
        NextLvGo?.SetActive(!selection.IsSkillTuPo);
        if (!selection.IsSkillTuPo) LabelText.SetText(NextLv, Language.text("UI_skillbreakthrough"));
        var name = curCfg?.name ?? string.Empty;
        LabelText.SetText(SkillState, Language.text(selection.IsSkillTuPo ? "ui_技能已突破" : "ui_技能未突破", name));
        if (curCfg != null) BreakthroughLook.Skill(SkillIcon, SkillType, curCfg, selection.IsSkillTuPo);
        Cost(tree.skillNodeUp, "breakthrough row " + tree.id.ToString(CultureInfo.InvariantCulture), !selection.isSkillJies);
    }

    /// <summary>
    /// The cost cells of an item list text and the button, off when <paramref name="buttonOff"/> or a cost item is
    /// short; a text that does not read is logged with its row and shows no cost, the button off.
    /// </summary>
    private void Cost(string text, string row, bool buttonOff)
    {
        try
        {
            // An empty text gives an empty list: no cell shows, and only buttonOff can grey the
            // button.
            Reward = string.IsNullOrEmpty(text) ? new List<ItemData>() : ItemDataUtil.ItemDataList(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            OutLog.LogError("breakthrough: the cost \"" + text + "\" of " + row + " is no list of id_count pairs (" + e.Message + "); no cost is shown");
            // The failed read left the former list in place; without this reset the previous
            // selection's cost would be drawn.
            Reward = new List<ItemData>();
            buttonOff = true;
        }
        // With two cost items and three cells, cells 0 and 1 are filled and cell 2 is hidden.
        // Items beyond the last cell are not drawn.
        for (var j = 0; j < BagItemList.Count; j++)
        {
            BagItemCells[j].SetActive(j < Reward.Count);
            if (j < Reward.Count) BagItemList[j].UpdateItem(Reward[j]);
        }
        // Checks the whole list, not just the drawn cells, so a short item without a cell greys
        // the button too.
        if (buttonOff || Reward.Exists(r => !r.IsItem)) ColorUtil.Gray(QianghuaBtn, true);
        else ColorUtil.Colour(QianghuaBtn);
        NeedItemGridL?.Reposition();
    }
}
