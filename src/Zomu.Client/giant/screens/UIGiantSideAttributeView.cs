namespace Zomu.Client.Giant;

/// <summary>The two stats a pilot side feeds, each as its unit row's base value and the giant's bonus over it.</summary>
public abstract class UIGiantSideAttributeView
{
    private readonly (UILabel? Num, UILabel? Add)[] _lines;

    protected UIGiantSideAttributeView(GameObject? root)
    {
        _lines = new (UILabel?, UILabel?)[2];
        for (var i = 0; i < _lines.Length; i++)
        {
            var line = "Attr" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            _lines[i] = (root?.FindThenScript<UILabel>(line + "/Num"), root?.FindThenScript<UILabel>(line + "/Num/AddNum"));
        }
    }

    /// <summary>The giant's value and the unit row's base value of line <paramref name="line"/>.</summary>
    protected abstract (long Value, long Base) Stat(GiantRecord giant, MonsterCfg monster, int line);

    public void UpdateData(GiantRecord? giant)
    {
        for (var i = 0; i < _lines.Length; i++)
        {
            var (num, add) = _lines[i];
            if (giant?.monsterCfg is not { } monster)
            {
                LabelText.SetText(num, string.Empty);
                LabelText.SetText(add, string.Empty);
                continue;
            }
            var (value, baseValue) = Stat(giant, monster, i);
            LabelText.SetText(num, baseValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
            LabelText.SetText(add, GiantScreenText.Bonus(value, baseValue));
        }
    }
}
