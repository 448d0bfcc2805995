/*
 * Writes a card's or monster's stats into labels found by name under the view's object.
 * OnBindPanelElements must run first, since it fills the label and sprite fields; those left null
 * are skipped when values are written. Three UpdateData overloads choose the source, and all pass
 * through Values, which fixes how each stat is formatted. The flag boo decides whether the
 * position label and grade sprites are bound at all.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The fourteen stats of a card with their grades and the card's position text: of an owned card, of a card row at
/// its tier's top star count, or of a monster row. It also serves screens outside the card info screen, without a host.
/// </summary>
public sealed class UICardAttributeView : UICardBaseView
{
    /// <summary>
    /// The grade number is appended to this prefix, so grade 3 uses the sprite CardDataQua3.
    /// </summary>
    public const string GradeSprite = "CardDataQua";

    public UILabel? hpLabel;
    public UISprite? hpQuality;
    public UILabel? mpLabel;
    public UISprite? mpQuality;
    public UILabel? spLabel;
    public UISprite? spQuality;
    public UILabel? patkLabel;
    public UISprite? patkQuality;
    public UILabel? matkLabel;
    public UISprite? matkQuality;
    public UILabel? movementLabel;
    public UILabel? jumpLabel;
    public UILabel? speedLabel;
    public UILabel? evaLabel;
    public UISprite? evaQuality;
    public UILabel? pdefLabel;
    public UISprite? pdefQuality;
    public UILabel? mdefLabel;
    public UISprite? mdefQuality;
    public UILabel? hitLabel;
    public UILabel? criLabel;
    public UILabel? pcriLabel;
    public UILabel? positionLabel;

    public UICardAttributeView(UICardPanel? cardPanel, GameObject go, bool boo)
        : base(cardPanel, go, boo)
    {
    }

    /// <summary>
    /// The object names differ from the field names in places: DEX holds the hit rate and RCRI the
    /// critical resistance.
    /// </summary>
    public override void OnBindPanelElements()
    {
        hpLabel = Value("HP");
        mpLabel = Value("MP");
        patkLabel = Value("PATK");
        matkLabel = Value("MATK");
        movementLabel = Value("MOV");
        jumpLabel = Value("JUM");
        speedLabel = Value("SPE");
        evaLabel = Value("EVA");
        pdefLabel = Value("PDEF");
        mdefLabel = Value("MDEF");
        hitLabel = Value("DEX");
        criLabel = Value("CRI");
        pcriLabel = Value("RCRI");
        // SP is optional in the layout, so it is probed inside a Quiet scope before the ordinary
        // lookup. Without it spLabel and spQuality stay null, and Set and SetGrade pass over them.
        bool hasSp;
        using (ViewLookup.Quiet()) hasSp = go.FindCom("SP") != null;
        if (hasSp) spLabel = Value("SP");
        // A view made without boo stops here with its stat labels alone, so its position and grade
        // fields stay null.
        if (!boo) return;
        positionLabel = go.FindThenScript<UILabel>("position/Label");
        hpQuality = Grade("HP");
        mpQuality = Grade("MP");
        patkQuality = Grade("PATK");
        matkQuality = Grade("MATK");
        evaQuality = Grade("EVA");
        pdefQuality = Grade("PDEF");
        mdefQuality = Grade("MDEF");
        if (hasSp)
        {
            // The SP grade may be missing even where the SP value exists, so it has its own Quiet
            // scope.
            using (ViewLookup.Quiet()) spQuality = go.FindThenScript<UISprite>("SP/Quality");
        }
    }

    /// <summary>An owned card: a card turned into pieces shows its row's values, not the record's.</summary>
    public override void UpdateData(bool wantReset)
    {
        if (cardVo == null) return;
        var row = cardVo.cfg;
        // Without a row there is nothing to fall back on, so even a decomposed card then shows its
        // record's values.
        if (cardVo.isDecompose && row != null)
        {
            Values(row.hp, row.mp, row.sp, row.patk, row.matk, row.movement, row.jump, row.speed, row.eva, row.pdef, row.mdef, row.hit, row.critical, row.resistCritical);
        }
        else
        {
            var c = cardVo;
            Values(c.hp, c.mp, c.sp, c.patk, c.matk, c.movement, c.jump, c.speed, c.eva, c.pdef, c.mdef, c.hit, c.critical, c.resistCritical);
        }
        // Grades and position come from the row for both kinds of card, so without a row they keep
        // what they showed before.
        if (!boo || row == null) return;
        if (positionLabel != null) positionLabel.text = Language.text(row.position);
        SetGrade(hpQuality, row.hpQuality);
        SetGrade(mpQuality, row.mpQuality);
        SetGrade(spQuality, row.spQuality);
        SetGrade(patkQuality, row.patkQuality);
        SetGrade(matkQuality, row.matkQuality);
        SetGrade(evaQuality, row.evaQuality);
        SetGrade(pdefQuality, row.pdefQuality);
        SetGrade(mdefQuality, row.mdefQuality);
    }

    /// <summary>A card row the player may not own: HP and both attacks as at the tier's top star count.</summary>
    public void UpdateData(CardCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        // The HP rate scales both attacks too. With rate 0.1 and a top star count of 5 the factor
        // is 1.5, so a base of 1000 shows 1500. A tier without an entry gives 0 stars and a factor
        // of 1. The other stats are passed as the row has them, and grades and position are not
        // touched.
        var rate = WorldRule.card_star_hp_rate;
        var top = CardStatText.TopStar(row.cardMinType);
        Values(CardStatText.AtTopStar(row.hp, rate, top), row.mp, row.sp, CardStatText.AtTopStar(row.patk, rate, top), CardStatText.AtTopStar(row.matk, rate, top),
            row.movement, row.jump, row.speed, row.eva, row.pdef, row.mdef, row.hit, row.critical, row.resistCritical);
    }

    /// <summary>A monster row; its grades are shown or hidden, never renamed. The view must have been made with its position label.</summary>
    public void UpdateData(MonsterCfg monster, bool showGrades)
    {
        ArgumentNullException.ThrowIfNull(monster);
        Values(monster.Hp(), monster.Mp(), monster.Sp(), monster.Patk(), monster.Matk(), monster.Movement(), monster.Jump(), monster.Speed(), monster.Eva(), monster.Pdef(),
            monster.Mdef(), monster.Hit(), monster.Critical(), monster.ResistCritical());
        if (positionLabel != null) positionLabel.text = Language.text(monster.position);
        // The array may hold nulls, for a view bound without grades or a layout without SP. A
        // sprite hidden here stays hidden through SetGrade, which changes the sprite name and not
        // the active state.
        foreach (var grade in new[] { hpQuality, mpQuality, spQuality, patkQuality, matkQuality, evaQuality, pdefQuality, mdefQuality })
        {
            if (grade != null) grade.gameObject.SetActive(showGrades);
        }
    }

    private static void SetGrade(UISprite? sprite, int grade)
    {
        if (sprite != null) sprite.spriteName = GradeSprite + grade.ToString(CultureInfo.InvariantCulture);
    }

    private static void Set(UILabel? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>
    /// The arguments are positional and mostly whole numbers, so two swapped stats would still
    /// compile; a new caller must keep this order. The last six are in hundredths of a percent: an
    /// eva of 1250 reads 12.5% and a critical of 500 reads 5%. Jump is the one fraction and keeps
    /// its decimals.
    /// </summary>
    private void Values(long hp, long mp, long sp, long patk, long matk, long movement, float jump, long speed, int eva, int pdef, int mdef, int hit, int critical, int resistCritical)
    {
        Set(hpLabel, CardStatText.Integer(hp));
        Set(mpLabel, CardStatText.Integer(mp));
        Set(spLabel, CardStatText.Integer(sp));
        Set(patkLabel, CardStatText.Integer(patk));
        Set(matkLabel, CardStatText.Integer(matk));
        Set(movementLabel, CardStatText.Integer(movement));
        Set(jumpLabel, CardStatText.Float(jump));
        Set(speedLabel, CardStatText.Integer(speed));
        Set(evaLabel, CardStatText.Percent(eva));
        Set(pdefLabel, CardStatText.Percent(pdef));
        Set(mdefLabel, CardStatText.Percent(mdef));
        Set(hitLabel, CardStatText.Percent(hit));
        Set(criLabel, CardStatText.Percent(critical));
        Set(pcriLabel, CardStatText.Percent(resistCritical));
    }

    /// <summary>
    /// The stat is the name of a child object, so HP looks up HP/Value, and Grade looks beside it
    /// for HP/Quality.
    /// </summary>
    private UILabel? Value(string stat) => go.FindThenScript<UILabel>(stat + "/Value");

    private UISprite? Grade(string stat) => go.FindThenScript<UISprite>(stat + "/Quality");
}
