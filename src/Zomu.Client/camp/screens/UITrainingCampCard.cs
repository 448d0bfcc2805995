using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>A camp team card: the frame with its carried HP, MP, rage and SP bars, greyed when fallen, lit when the selected potion can help it.</summary>
public sealed class UITrainingCampCard : UITrainingCampCardBase
{
    public PlayerCardRecord? CurCard;
    public readonly UISprite? HP;
    public readonly UILabel? HPLabel;
    public readonly UISprite? MP;
    public readonly UILabel? MPLabel;
    public readonly UISprite? RA;
    public readonly UILabel? RALabel;
    public readonly UISprite? SP;
    public readonly UILabel? SPLabel;
    public readonly GameObject? FX_xuanzhong;

    // the bars' own hues from the layout (one per stat, a dark track under each) put back when the card stands: the
    // toolkit's restore turns every widget white, which draws the four bars and their tracks alike
    private readonly (UIWidget widget, Color colour)[] _colours;

    public UITrainingCampCard(GameObject root) : base(root)
    {
        HP = root.FindThenScript<UISprite>("HP/HP");
        HPLabel = root.FindThenScript<UILabel>("HP/Label");
        MP = root.FindThenScript<UISprite>("MP/MP");
        MPLabel = root.FindThenScript<UILabel>("MP/Label");
        RA = root.FindThenScript<UISprite>("RA/MP");
        RALabel = root.FindThenScript<UILabel>("RA/Label");
        using (ViewLookup.Quiet())
        {
            SP = root.FindThenScript<UISprite>("SP/SP");
            SPLabel = root.FindThenScript<UILabel>("SP/Label");
            _colours = [.. new[] { "HP", "MP", "RA", "SP" }.Select(root.FindCom).SelectMany(bar => bar?.GetComponentsInChildren<UIWidget>(true) ?? []).Select(w => (w, w.color))];
        }
        FX_xuanzhong = root.FindCom("FX_xuanzhong");
        CanUse = false;
    }

    /// <summary>Whether the selected potion can help this card: its highlight.</summary>
    public bool CanUse
    {
        get => FX_xuanzhong != null && FX_xuanzhong.activeSelf;
        set => FX_xuanzhong?.SetActive(value);
    }

    public override void UpdateData(PlayerCardRecord card)
    {
        base.UpdateData(card);
        CurCard = card;
        Bar(HP, HPLabel, card.trainHp, Ceiling(card.trainHp, card.hp));
        Bar(MP, MPLabel, card.trainMp, Ceiling(card.trainMp, card.mp));
        var rate = card.cfg?.rate ?? 0;
        Bar(RA, RALabel, rate <= 0 ? 0 : (float)card.trainRate / rate, card.trainRate.ToString(CultureInfo.InvariantCulture));
        Bar(SP, SPLabel, card.trainSp, Ceiling(card.trainSp, card.sp));
        if (card.isTrainDead)
        {
            ColorUtil.Gray(go, false);
            return;
        }
        ColorUtil.Colour(go);
        foreach (var (widget, colour) in _colours) widget.color = colour;
    }

    /// <summary>A carried share of a stat as the whole points it stands for, rounded up so a living card never reads 0.</summary>
    public static string Ceiling(double share, long stat) => ((long)Math.Ceiling(share * stat)).ToString(CultureInfo.InvariantCulture);

    private static void Bar(UISprite? bar, UILabel? label, double fill, string text)
    {
        if (bar != null) bar.fillAmount = (float)Math.Clamp(fill, 0, 1);
        if (label != null) label.text = text;
    }
}
