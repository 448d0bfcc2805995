using System.Collections;
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// One skill of the skills tab: a learned skill with its level and the gold of the next one, or with the item its
/// advance takes; or, greyed, a skill the card learns at a later stage. A level gained or an advance made on the same
/// card plays the level-up effect on the next refresh.
/// </summary>
public sealed class UICardSkillItem : IReleasable
{
    public const string LevelUpFx = "FX_JN_shengji";

    /// <summary>How long a press is held before it counts as a hold, in milliseconds.</summary>
    public const int HoldDelay = 300;

    /// <summary>Seconds between two level-ups of a hold.</summary>
    public const float RepeatWait = 0.2f;

    public PlayerCardRecord? card;
    public UILabel? SkillName;
    public UITexture? Icon;
    public UISprite? Spritetype;
    public GameObject? FX_JN_shengji;
    public bool WantFX;
    public GameObject? SkillLevel;
    public GameObject? UpLvBtn;
    public UILabel? lvLabel;
    public UILabel? LvUpGold;
    public GameObject? SkillAdvanced;
    public GameObject? Cost;
    public UITexture? ItemIcon;
    public UILabel? CostNum;
    public int ItemID;
    public GameObject? unlearn;
    public SkillCfg? curCfg;

    private readonly UICardPanel? _host;
    private Routine? _hold;

    public UICardSkillItem(GameObject go, int index, int num, UICardPanel? host)
    {
        this.go = go;
        _host = host;
        SkillName = go.FindThenScript<UILabel>("SkillName");
        Icon = go.FindThenScript<UITexture>("Bubbleshow/Icon");
        Spritetype = go.FindThenScript<UISprite>("Bubbleshow/type");
        SkillLevel = go.FindCom("SkillLevel");
        lvLabel = go.FindThenScript<UILabel>("SkillLevel/LV");
        LvUpGold = go.FindThenScript<UILabel>("SkillLevel/Cost/CostGold/Label");
        unlearn = go.FindCom("Unlearn");
        SkillAdvanced = go.FindCom("SkillAdvanced");
        Cost = go.FindCom("SkillAdvanced/Cost");
        ItemIcon = go.FindThenScript<UITexture>("SkillAdvanced/Cost/ItemIcon");
        CostNum = go.FindThenScript<UILabel>("SkillAdvanced/Cost/CostNum");
        // a cell made at run time gets no translation of its layout's keys
        if (go.FindThenScript<UILabel>("SkillAdvanced/BtnAdvanced/Label") is { } advanceText) advanceText.text = Language.text("UI_card_skill_advance");
        if (go.FindThenScript<UILabel>("Unlearn/Label") is { } laterText) laterText.text = Language.text("UI_card_skill_later");
        MyEventListener.Get(go).AddDelayPress(OnTipsPress, HoldDelay);
        if (num != 0) return;
        var at = index.ToString(CultureInfo.InvariantCulture);
        UpLvBtn = go.FindCom("SkillLevel/BtnAddLv");
        if (UpLvBtn != null)
        {
            UpLvBtn.name = "Guide_CardInfo_SkillUpLv" + at;
            var listener = MyEventListener.Get(UpLvBtn);
            listener.onClick = _ => OnSkillUpClick();
            listener.AddDelayPress(OnSkillUpPress, HoldDelay);
        }
        if (go.FindCom("SkillAdvanced/BtnAdvanced") is { } advance)
        {
            advance.name = "Guide_CardInfo_SkillAdvanced" + at;
            MyEventListener.Get(advance).onClick = _ => OnAdvanceClick();
        }
        if (Cost != null)
        {
            MyEventListener.Get(Cost).AddDelayPress((_, pressed) =>
            {
                if (pressed) JumpItem();
            }, HoldDelay);
        }
    }

    public GameObject go { get; }

    public SkillInfo? skillVo { get; private set; }

    /// <summary>The frame number of a skill's target class.</summary>
    public static int FrameOf(ETargetType target) => target switch
    {
        ETargetType.EnemySingle or ETargetType.EnemySeveral or ETargetType.EnemyAll => 1,
        ETargetType.OurSingle or ETargetType.OurSeveral or ETargetType.Self or ETargetType.OurAll => 2,
        ETargetType.OurAndEnemy or ETargetType.AllRandom => 3,
        _ => 4,
    };

    /// <summary>Whether a hold may send another level-up: points and gold held, and the skill below the card's level.</summary>
    public static bool MayLevelUp(SkillInfo skill, PlayerCardRecord card, int points) => points > 0 && skill.level < card.level;

    public void UpdateItem(SkillInfo skill, PlayerCardRecord card)
    {
        WantFX = false;
        unlearn?.SetActive(false);
        if (this.card != null && this.card.cardId == card.cardId && skillVo?.cfgSkill is { } before)
        {
            WantFX = before.upgradeType switch
            {
                ESkillUpgradeType.Upgrade => skillVo.id == skill.id && skill.level > skillVo.level,
                ESkillUpgradeType.Evolve => before.evolve == skill.id,
                _ => false,
            };
        }
        // a copy: the card record is replaced on each reply, and the next one is compared with what was shown
        skillVo = new SkillInfo(skill.id, skill.level);
        this.card = card;
        if (go.GetComponent<UISprite>() is { } ground) ground.color = Color.white;
        var row = skill.cfgSkill;
        if (row == null) OutLog.LogError("card skills: skill " + skill.id.ToString(CultureInfo.InvariantCulture) + " has no skill row; shown without name or costs");
        if (SkillName != null) SkillName.text = row?.name ?? string.Empty;
        if (Icon != null) Icon.mainTexture = row == null ? null : AssetMgr.LoadIcon(row.icon);
        spritetype(row?.target ?? ETargetType.None);
        var type = row?.upgradeType ?? ESkillUpgradeType.Not;
        SkillLevel?.SetActive(type == ESkillUpgradeType.Upgrade);
        SkillAdvanced?.SetActive(type == ESkillUpgradeType.Evolve);
        if (type == ESkillUpgradeType.Upgrade)
        {
            if (lvLabel != null) lvLabel.text = "LV:" + skill.level.ToString(CultureInfo.InvariantCulture);
            if (LvUpGold != null) LvUpGold.text = skill.UpSkillNeedMoney().ToString(CultureInfo.InvariantCulture);
        }
        else if (type == ESkillUpgradeType.Evolve)
        {
            var consume = row!.evolveConsume;
            ItemID = consume?.item ?? 0;
            if (ItemIcon != null) ItemIcon.mainTexture = AssetMgr.LoadIcon(ItemCfgHelper.instance.GetTextureName(ItemID));
            var have = UIBagDataMgr.instance.GetItemNum(ItemID);
            var need = consume?.num ?? 0;
            var held = have.ToString(CultureInfo.InvariantCulture);
            if (CostNum != null) CostNum.text = (have < need ? "[CC0000]" + held + "[-]" : held) + "/" + need.ToString(CultureInfo.InvariantCulture);
        }
        if (UpLvBtn != null)
        {
            if (skill.level < card.level) ColorUtil.Colour(UpLvBtn);
            else ColorUtil.Gray(UpLvBtn, true);
        }
        if (WantFX) CreateFX();
    }

    /// <summary>A skill the card learns at a later stage, greyed, with the mark of that stage.</summary>
    public void ThisUpItem(int skillId, string stageIcon)
    {
        StopHold();
        curCfg = SkillCfgHelper.instance.GetCfg(skillId);
        skillVo = null;
        card = null;
        if (SkillName != null) SkillName.text = curCfg?.name ?? string.Empty;
        if (Icon != null) Icon.mainTexture = curCfg == null ? null : AssetMgr.LoadIcon(curCfg.icon);
        spritetype(curCfg?.target ?? ETargetType.None);
        if (unlearn?.FindThenScript<UISprite>("Sprite") is { } mark) mark.spriteName = stageIcon;
        SkillLevel?.SetActive(false);
        SkillAdvanced?.SetActive(false);
        unlearn?.SetActive(true);
        if (go.GetComponent<UISprite>() is { } ground) ground.color = ColorUtil.GetGrey;
    }

    public void spritetype(ETargetType target)
    {
        if (Spritetype != null) Spritetype.spriteName = "技能底" + FrameOf(target).ToString(CultureInfo.InvariantCulture);
    }

    public void CreateFX()
    {
        FX_JN_shengji ??= AssetMgr.LoadFx(LevelUpFx);
        if (FX_JN_shengji == null || Icon == null) return;
        GameObjectUtil.AddChild2(Icon.gameObject, FX_JN_shengji).name = LevelUpFx;
    }

    public void JumpItem()
    {
        if (ItemCfgHelper.instance.GetItemCfg(ItemID) is not { } item || Cost == null) return;
        if (item.canUse == 2)
        {
            UIManager.Instance?.ShowPanel(EPanelID.ItemSelectUse, new PanelData(item, 0), null);
            return;
        }
        var at = Cost.transform.UIPosition();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(new UIBagItemDetailsData(item, new System.Numerics.Vector2(at.X, at.Y), new System.Numerics.Vector2(10, 0))));
    }

    /// <summary>Where the tips popup stands off the pressed cell.</summary>
    public static readonly System.Numerics.Vector2 TipsOffset = new(-150, -50);

    /// <summary>The tips of the cell's skill while the press lasts: the learned skill with its card, a later-stage one at level 1 without.</summary>
    public void OnTipsPress(GameObject sender, bool pressed) =>
        BreakthroughSkillTips.Press(go, pressed, skillVo ?? (curCfg != null ? new SkillInfo(curCfg.id, 1) : null), TipsOffset, skillVo != null ? card : null);

    public void OnSkillUpPress(GameObject sender, bool pressed)
    {
        StopHold();
        if (pressed && _host != null && _host.isActiveAndEnabled) _hold = _host.StartRoutine(OnSkillUp());
    }

    public void StopHold()
    {
        if (_hold != null) _host?.StopRoutine(_hold);
        _hold = null;
    }

    /// <summary>
    /// Levels the skill up once a pass while the hold lasts. Each pass waits for the answer to the last one, so only one
    /// request is on its way; an answer that left the level as it was (a refusal, or none within the wait's time-out)
    /// ends the hold.
    /// </summary>
    public IEnumerator OnSkillUp()
    {
        while (skillVo is { } skill && card is { } shown)
        {
            var points = PlayerData.playerVo?.skillPoint ?? 0;
            if (!MayLevelUp(skill, shown, points) || !UIBagUtil.CheckMoneyEnough(MoneyType.Gold, skill.UpSkillNeedMoney())) break;
            var level = skill.level;
            var answers = UICardReception.SkillUpAnswers;
            UICardRequest.SkillLevelUp(shown.cardId, (int)shown.GetSkillType(skill));
            // the pass waits for its own answer, up to the wait's time-out: a heartbeat answered meanwhile takes the
            // wait down before it comes
            for (var waited = 0f; UICardReception.SkillUpAnswers == answers && waited < WorldRule.waiting_times; waited += Time.unscaledDeltaTime)
                yield return null;
            // the refresh that follows a level-up gives this cell its new skill
            yield return null;
            if (skillVo == null || skillVo.level <= level) break;
            yield return new WaitForSeconds(RepeatWait);
        }
        _hold = null;
    }

    public void Dispose()
    {
        StopHold();
        if (Icon != null) Icon.mainTexture = null;
        if (ItemIcon != null) ItemIcon.mainTexture = null;
        FX_JN_shengji = null;
    }

    private void OnSkillUpClick()
    {
        if (skillVo is not { } skill || card is not { } shown) return;
        if ((PlayerData.playerVo?.skillPoint ?? 0) > 0)
        {
            UICardRequest.SkillLevelUp(shown.cardId, (int)shown.GetSkillType(skill));
            return;
        }
        UIDialog.ShowTwoBtn(Language.text("ui_card_skillPointNotEnough", WorldRule.card_buy_skill_point), BuyPoints, null);
    }

    private static void BuyPoints()
    {
        if (UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, WorldRule.card_buy_skill_point)) UICardRequest.BuySkillPoint();
    }

    private void OnAdvanceClick()
    {
        if (skillVo is { } skill && card is { } shown) UICardRequest.SkillAdvanced(shown.cardId, (int)shown.GetSkillType(skill));
    }
}
