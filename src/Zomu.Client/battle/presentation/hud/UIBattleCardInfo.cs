using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The card information card, on the HUD's child "UI_CardInfor": shown while a finger rests on a card on the map,
/// with the card's level, element, career, HP, MP, SP, rage and six stats as the battle last stored them.
/// </summary>
public sealed class UIBattleCardInfo
{
    public const string RootPath = "UI_CardInfor";

    public readonly GameObject? Go;
    public readonly UILabel? CardLevel;
    public readonly UISprite? CardIcon;
    public readonly UITexture? CardImage;
    public readonly UISprite? Attribute;
    public readonly UISprite? AttributeaClass;
    public readonly UISprite? HP;
    public readonly UILabel? HPLabel;
    public readonly UISprite? MP;
    public readonly UILabel? MPLabel;
    public readonly UISprite? SP;
    public readonly UILabel? SPLabel;
    public readonly UILabel? RALabel;
    public readonly UILabel? PATK;
    public readonly UILabel? MATK;
    public readonly UILabel? MOV;
    public readonly UILabel? JUM;
    public readonly UILabel? PDEF;
    public readonly UILabel? MDEF;

    public UIBattleCardInfo(GameObject? root)
    {
        Go = root;
        CardLevel = root.FindThenScript<UILabel>("PART_Card/Level/Label");
        CardIcon = root.FindThenScript<UISprite>("PART_Card/Icon");
        CardImage = root.FindThenScript<UITexture>("PART_Card/Icon/Image");
        Attribute = root.FindThenScript<UISprite>("PART_Card/Attribute");
        AttributeaClass = root.FindThenScript<UISprite>("PART_Card/Attribute/Class");
        HP = root.FindThenScript<UISprite>("PART_Card/HPnMP/HP/HP");
        HPLabel = root.FindThenScript<UILabel>("PART_Card/HPnMP/HP/Label");
        MP = root.FindThenScript<UISprite>("PART_Card/HPnMP/MP/MP");
        MPLabel = root.FindThenScript<UILabel>("PART_Card/HPnMP/MP/Label");
        SP = root.FindThenScript<UISprite>("PART_Card/HPnMP/SP/SP");
        SPLabel = root.FindThenScript<UILabel>("PART_Card/HPnMP/SP/Label");
        RALabel = root.FindThenScript<UILabel>("PART_Card/HPnMP/RA");
        PATK = root.FindThenScript<UILabel>("CardData/PATK/Value");
        MATK = root.FindThenScript<UILabel>("CardData/MATK/Value");
        MOV = root.FindThenScript<UILabel>("CardData/MOV/Value");
        JUM = root.FindThenScript<UILabel>("CardData/JUM/Value");
        PDEF = root.FindThenScript<UILabel>("CardData/PDEF/Value");
        MDEF = root.FindThenScript<UILabel>("CardData/MDEF/Value");
    }

    public void OnHidePanel(bool flag) => Go?.SetActive(flag);

    /// <summary>Shows the card the press found, or hides the card (the flag is true to show, whatever its name says).</summary>
    public void UpCardInfo(BattleCardInfo? info)
    {
        if (info is not { IsHide: true, CardVo: { } card })
        {
            OnHidePanel(false);
            return;
        }
        OnHidePanel(true);
        if (card.CardCfg() is { } row)
        {
            if (CardIcon != null) CardIcon.spriteName = row.stageIconBg;
            if (CardImage != null) CardImage.mainTexture = AssetMgr.LoadIcon(row.Icon());
            if (Attribute != null) Attribute.spriteName = CardUtil.GetElementIcon((EElementType)row.Element(), row.Element2());
            if (AttributeaClass != null) AttributeaClass.spriteName = CardUtil.GetCareerIcon((ECareerType)row.Career());
        }
        else
        {
            OutLog.LogError("card information: card " + card.baseCardId.ToString(CultureInfo.InvariantCulture) + " has no row; its pictures are left out", Environment.StackTrace);
        }
        Set(CardLevel, "LV " + Num(card.level));
        Bar(HP, HPLabel, card.hp, card.maxHp);
        Bar(MP, MPLabel, card.mp, card.maxMp);
        Bar(SP, SPLabel, card.sp, card.maxSp);
        Set(RALabel, Num(card.rage));
        Set(PATK, Num(card.atk));
        Set(MATK, Num(card.matk));
        Set(MOV, Num(card.movement));
        Set(JUM, card.jump.ToString(CultureInfo.InvariantCulture));
        Set(PDEF, Percent(card.pdef));
        Set(MDEF, Percent(card.mdef));
    }

    /// <summary>A defence stat, kept in hundredths of a percent: 1234 is "12.34%".</summary>
    public static string Percent(int hundredths) =>
        Math.Round(hundredths / 100.0, 2).ToString("0.##", CultureInfo.InvariantCulture) + "%";

    /// <summary>A bar's fill; a record with a maximum of 0 (or less) shows an empty bar rather than no number at all.</summary>
    public static float Fill(long value, long max) => max > 0 ? (float)((double)value / max) : 0f;

    private static void Bar(UISprite? bar, UILabel? label, long value, long max)
    {
        if (bar != null) bar.fillAmount = Fill(value, max);
        Set(label, Num(value));
    }

    private static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Set(UILabel? label, string text)
    {
        if (label != null) label.text = text;
    }
}
