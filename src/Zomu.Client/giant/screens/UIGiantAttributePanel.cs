/*
 * Pairs the static Stats table with label rows found by path, so index i in Stats and in rows must
 * mean the same stat. Binding fills rows, InitData stores the giant's row id, and OnShowPanel
 * looks that giant up and writes the unit's base value and the difference to the giant's own
 * value. The close click is only forwarded to OnClose, which the logic class assigns.
 */
using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>A giant's twelve stats, each as its unit row's base value and the bonus pilots and parts add over it.</summary>
public sealed class UIGiantAttributePanel : UIBasePanel
{
    /// <summary>The stats in row order: the name key, the giant's value and the unit row's value.</summary>
    public static readonly (string Key, Func<GiantRecord, long> Value, Func<MonsterCfg, long> Base)[] Stats =
    [
        ("ui_attr_hp", g => g.hp, m => m.hp),
        ("ui_attr_mp", g => g.mp, m => m.mp),
        ("ui_attr_mov", g => g.movement, m => m.movement),
        ("ui_attr_sp", g => g.sp, m => m.sp),
        ("ui_attr_patk", g => g.patk, m => m.patk),
        ("ui_attr_matk", g => g.matk, m => m.matk),
        ("ui_attr_pdef", g => g.pdef, m => m.pdef),
        ("ui_attr_mdef", g => g.mdef, m => m.mdef),
        ("ui_attr_dex", g => g.hit, m => m.hit),
        ("ui_attr_eva", g => g.eva, m => m.eva),
        ("ui_attr_critical", g => g.critical, m => m.critical),
        ("ui_attr_resistCritical", g => g.resistCritical, m => m.resistCritical),
    ];

    /// <summary>The giant table row the screen was opened for.</summary>
    public int getdata;

    public UIEventListener.VoidDelegate? OnClose;

    /// <summary>
    /// One entry per Stats row, in the same order; OnShowPanel reads Stats[i] for rows[i], so an
    /// entry must be added even when its labels are not found.
    /// </summary>
    public readonly List<(UILabel? Name, UILabel? Num, UILabel? Add)> rows = new();

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        for (var i = 0; i < Stats.Length; i++)
        {
            // The first row's object carries no number: i = 0 gives "PART_EquipAttribute", i = 1
            // gives "PART_EquipAttribute1", and the twelfth stat ends at "PART_EquipAttribute11".
            var path = "AttributeGrid/PART_EquipAttribute" + (i == 0 ? string.Empty : i.ToString(CultureInfo.InvariantCulture));
            rows.Add((gameObject.FindThenScript<UILabel>(path + "/AttributeName"), gameObject.FindThenScript<UILabel>(path + "/AttributeNum"),
                gameObject.FindThenScript<UILabel>(path + "/AttributeNum/AddNum")));
        }
    }

    public override void AddDelegate()
    {
        // OnClose is read at the moment of the click, so it may be assigned after this binding has
        // run.
        if (gameObject.FindCom("Closebtn") is { } close) MyEventListener.Get(close).onClick = go => OnClose?.Invoke(go);
    }

    public override void InitData(PanelData? data)
    {
        // The id arrives boxed, so int and long are matched separately; anything else, a null
        // argument included, becomes 0, which stands for no giant.
        getdata = data?.data switch
        {
            int id => id,
            long id => (int)id,
            _ => 0,
        };
        if (getdata == 0) OutLog.LogWarning("the giant stats opened without a giant row; only the names show");
    }

    /// <summary>The names always; the values only for a giant the player has, with its unit row.</summary>
    public override void OnShowPanel()
    {
        var giant = UIGiantDataMgr.instance.GetGiantVo(getdata);
        var monster = giant?.monsterCfg;
        for (var i = 0; i < rows.Count; i++)
        {
            var (name, num, add) = rows[i];
            LabelText.SetText(name, Language.text(Stats[i].Key));
            // Both the giant and its unit row are needed for a number. The labels are blanked
            // rather than left alone, so values of a giant shown earlier do not stay on screen.
            if (giant == null || monster == null)
            {
                LabelText.SetText(num, string.Empty);
                LabelText.SetText(add, string.Empty);
                continue;
            }
            var baseValue = Stats[i].Base(monster);
            LabelText.SetText(num, baseValue.ToString(CultureInfo.InvariantCulture));
            // With a giant's value of 130 over a unit value of 100, the number label reads "100"
            // and this one "+30".
            LabelText.SetText(add, GiantScreenText.Bonus(Stats[i].Value(giant), baseValue));
        }
    }
}
