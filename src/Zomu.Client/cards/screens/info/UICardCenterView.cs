using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>
/// The middle of the card info screen: element, level, experience, combat power, career, name, quality, tier, stars
/// and the card's model. After a growth step the experience and the combat power count up to the new values on the
/// host panel, one level-up effect per level gained and one effect on a rise of combat power.
/// </summary>
public sealed class UICardCenterView : UICardBaseView
{
    public const string LevelUpFx = "FX__JS_shengji";
    public const string FightFx = "FX_ZL_Add";

    /// <summary>The combat power shows a step every tenth of a second.</summary>
    public const float FightStepSeconds = 0.1f;

    /// <summary>Frames one level of experience takes to fill.</summary>
    public const int ExpFramesPerLevel = 10;

    public UISprite? elementSprite;
    public UILabel? fightingBitmap;
    public UILabel? levelLabel;
    public UILabel? exp;
    public UISprite? expBar;
    public UISprite? careerIcon;
    public UILabel? cardName;
    public UISprite? cardRank;
    public UIGrid? starGrid;
    public UISprite? cardGrade;
    public List<UISprite> starts;
    public UITexture? modelTexture;
    public UIModel? model;
    public GameObject? FX__JS_shengji;
    public Routine? myExpEnumerator;
    public Routine? myFighter;
    public float curExp;
    public int curLevel;
    public GameObject? FX_ZL_Add;
    public GameObject? Fightfx;
    public bool OnEnter;

    private readonly WaitForSecondsRealtime _fightStep = new(FightStepSeconds);
    private long _shownFighting;

    public UICardCenterView(UICardPanel? cardPanel, GameObject go)
        : base(cardPanel, go, true)
    {
        starts ??= new List<UISprite>();
    }

    /// <summary>How many level-up effects have been placed since the view was made; the tests count them.</summary>
    public int LevelUpEffects { get; private set; }

    /// <summary>How many combat power effects have been placed since the view was made.</summary>
    public int FightEffects { get; private set; }

    /// <summary>The combat power shown now.</summary>
    public long ShownFighting => _shownFighting;

    public int CurLevel
    {
        get => curLevel;
        set
        {
            curLevel = value;
            if (levelLabel != null) levelLabel.text = "LV " + value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Sets the experience shown, levelling up through every need it passes. At the top level there is no need to
    /// fill: the bar shows full.
    /// </summary>
    public float CurExp
    {
        get => curExp;
        set
        {
            var need = Need(curLevel);
            if (need > 0 && value > need && cardVo != null && curLevel < cardVo.level)
            {
                CurLevel = curLevel + 1;
                CurExp = value - need;
                CreateFX();
                return;
            }
            curExp = value;
            if (need <= 0)
            {
                if (exp != null) exp.text = Language.text("UI_card_exp_max");
                if (expBar != null) expBar.fillAmount = 1f;
                return;
            }
            if (exp != null) exp.text = TextUtil.GetProgressText((int)value, need, false);
            if (expBar != null) expBar.fillAmount = value / need;
        }
    }

    public override void OnBindPanelElements()
    {
        starts = new List<UISprite>();
        elementSprite = go.FindThenScript<UISprite>("LevelAndFighting/Image");
        fightingBitmap = go.FindThenScript<UILabel>("LevelAndFighting/LevelAndFight/Fight/BitmapFont");
        levelLabel = go.FindThenScript<UILabel>("LevelAndFighting/LevelAndFight/Level/Label");
        exp = go.FindThenScript<UILabel>("LevelAndFighting/Exp/Expadd");
        expBar = go.FindThenScript<UISprite>("LevelAndFighting/Exp/ExpEmptyBar/ExpFullBar");
        careerIcon = go.FindThenScript<UISprite>("StarsAndName/QualityAndName/Quality");
        cardName = go.FindThenScript<UILabel>("StarsAndName/QualityAndName/Name");
        cardRank = go.FindThenScript<UISprite>("StarsAndName/QualityAndName/Rank");
        starGrid = go.FindThenScript<UIGrid>("StarsAndName/Stars");
        cardGrade = go.FindThenScript<UISprite>("LevelAndFighting/Rarity");
        modelTexture = go.FindThenScript<UITexture>("model");
    }

    public override void UpdateData(bool wantReset)
    {
        var card = cardVo;
        if (card == null) return;
        var row = card.cfg;
        if (elementSprite != null) elementSprite.spriteName = CardUtil.GetElementIcon(card.element, row?.element2 ?? 0);
        if (OnEnter)
        {
            OnEnter = false;
            StopCounts();
            CurLevel = card.level;
            CurExp = card.exp;
            ShowFighting(card.fighting);
        }
        else
        {
            UpdateExp();
            UpdateFight();
        }
        if (careerIcon != null) careerIcon.spriteName = CardUtil.GetCareerIcon(card.career);
        if (cardName != null) cardName.text = Language.text(card.name ?? row?._name ?? string.Empty);
        if (cardRank != null && row != null)
        {
            cardRank.spriteName = row.stageIcon;
            cardRank.MakePixelPerfect();
        }
        if (cardGrade != null) cardGrade.spriteName = "CardQua" + card.grade.ToString(CultureInfo.InvariantCulture);
        starts = CardUtil.CardSetStars(card.star, PartCardItem.StarView, starGrid, starts);
        SetModel();
    }

    /// <summary>Restarts the experience count-up on the host panel; nothing without a shown host.</summary>
    public void UpdateExp()
    {
        if (!HostShown(out var host)) return;
        host.StopRoutine(myExpEnumerator);
        myExpEnumerator = host.StartRoutine(ExpCount());
    }

    /// <summary>Restarts the combat power count-up on the host panel; nothing without a shown host.</summary>
    public void UpdateFight()
    {
        if (!HostShown(out var host)) return;
        host.StopRoutine(myFighter);
        myFighter = host.StartRoutine(FightCount());
    }

    public void SetModel()
    {
        var row = cardVo?.cfg;
        if (model != null)
        {
            model.UpdateModel(row);
        }
        else
        {
            model = new UIModel(row, 0, true);
            if (modelTexture != null) modelTexture.renderTexture = model.modelTexture;
        }
    }

    public void CreateFX()
    {
        LevelUpEffects++;
        FX__JS_shengji ??= AssetMgr.LoadFx(LevelUpFx);
        if (FX__JS_shengji == null || model?.ModelObj == null) return;
        GameObjectUtil.AddChild(model.ModelObj, FX__JS_shengji);
    }

    public void FightFX()
    {
        FightEffects++;
        if (Fightfx) EngineObject.Destroy(Fightfx);
        Fightfx = null;
        FX_ZL_Add ??= AssetMgr.LoadFx(FightFx);
        if (FX_ZL_Add == null || fightingBitmap == null) return;
        Fightfx = GameObjectUtil.AddChild(fightingBitmap.gameObject, FX_ZL_Add);
        Fightfx.transform.localPosition = new Vector3(40, 0, 0);
    }

    public override void Dispose()
    {
        StopCounts();
        model?.Destroy();
        model = null;
        if (modelTexture != null) modelTexture.renderTexture = null;
        if (Fightfx) EngineObject.Destroy(Fightfx);
        Fightfx = null;
    }

    private static int Need(int level) => CardExpCfgHelper.instance.GetCfg(level)?.exp ?? 0;

    private void StopCounts()
    {
        if (cardPanel)
        {
            cardPanel!.StopRoutine(myExpEnumerator);
            cardPanel.StopRoutine(myFighter);
        }
        myExpEnumerator = null;
        myFighter = null;
    }

    private bool HostShown(out UICardPanel host)
    {
        host = cardPanel!;
        return cardPanel && cardPanel!.gameObject.activeInHierarchy;
    }

    private void ShowFighting(long value)
    {
        _shownFighting = value;
        if (fightingBitmap != null) fightingBitmap.text = value.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator ExpCount()
    {
        var tempLv = 0;
        var speed = 0f;
        while (cardVo is { } card)
        {
            // the top level has no need to fill: the bar stands full
            if (Need(curLevel) <= 0)
            {
                CurExp = card.exp;
                yield break;
            }
            if (curLevel >= card.level && !(curLevel == card.level && curExp < card.exp))
            {
                if (curExp > card.exp) CurExp = card.exp;
                yield break;
            }
            if (tempLv != curLevel)
            {
                tempLv = curLevel;
                var target = curLevel < card.level ? Need(curLevel) : card.exp;
                speed = (target - curExp) / ExpFramesPerLevel;
            }
            if (speed <= 0f)
            {
                // a level already full (or a card whose experience fell) would never move: finish it in one step
                if (curLevel >= card.level)
                {
                    CurExp = card.exp;
                    yield break;
                }
                var full = Need(curLevel);
                CurLevel = curLevel + 1;
                CurExp = Math.Max(0f, curExp - full);
                CreateFX();
                continue;
            }
            CurExp = curExp + speed;
            yield return null;
        }
    }

    private IEnumerator FightCount()
    {
        if (cardVo == null) yield break;
        var goal = cardVo.fighting;
        var diff = goal - _shownFighting;
        if (diff <= 0)
        {
            ShowFighting(goal);
            yield break;
        }
        FightFX();
        long speed = diff >= 10 ? 10 : 2;
        var step = Math.Max(1, diff / speed);
        while (_shownFighting < goal)
        {
            ShowFighting(Math.Min(_shownFighting + step, goal));
            if (_shownFighting >= goal) yield break;
            yield return _fightStep;
        }
        ShowFighting(goal);
    }
}
