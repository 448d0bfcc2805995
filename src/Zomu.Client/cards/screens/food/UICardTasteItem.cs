using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>
/// One value bar of the food panel (satiety first, then the four tastes): its fill toward the talent level's
/// threshold, the previewed gain of the chosen food and the animated gain of a meal.
/// </summary>
public sealed class UICardTasteItem
{
    public const int SatietyThreshold = 100;

    public GameObject? FX_Add;
    public GameObject? AddValue;
    public TweenScale? AddValue_TS;
    public UILabel? AddValue_Text;
    public UISprite? ProBar;
    public UILabel? ProValue;
    public bool AddValueSetActive;
    public int Addnum;

    public UICardTasteItem(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        FX_Add = go.FindCom("FX_Add");
        AddValue = go.FindCom("AddValue");
        AddValue_TS = AddValue?.GetComponent<TweenScale>();
        AddValue_Text = go.FindThenScript<UILabel>("AddValue");
        ProBar = go.FindThenScript<UISprite>("Valuejindu/tiao");
        ProValue = go.FindThenScript<UILabel>("Valuejindu/ValueLabel");
        AddValue_TS?.SetOnFinished(Finished);
    }

    public void UpdateItem(int talent, ECareerType career, FoodValueInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var threshold = Threshold(talent, career, entry.type);
        if (ProBar != null) ProBar.fillAmount = threshold > 0 ? (float)entry.value / threshold : 0f;
        if (ProValue != null) ProValue.text = TextUtil.GetProgressText(entry.value, threshold, false);
    }

    /// <summary>A bar's threshold: 100 for satiety, else the taste's row at the talent level; 0, logged, when the row is missing.</summary>
    public static int Threshold(int talent, ECareerType career, FoodType type)
    {
        if (type == FoodType.Satiety) return SatietyThreshold;
        if (EatFoodCfgHelper.instance.GetCfg(talent, type, career) is { } row) return row.foodParamValue;
        OutLog.LogError("food panel: no taste row for talent " + talent + ", " + type + ", career " + career + "; the bar stays empty");
        return 0;
    }

    /// <summary>Shows a previewed gain: "+n" above 0, "n" below, nothing at 0.</summary>
    public void Setadd(int n)
    {
        if (AddValue_TS != null)
        {
            AddValue_TS.ResetToBeginning();
            AddValue_TS.enabled = false;
        }
        AddValue?.SetActive(n != 0);
        if (AddValue_Text != null) AddValue_Text.text = Signed(n);
    }

    /// <summary>A meal's gain on this bar: the food's amount scaled by the reaction's factor, cut toward zero.</summary>
    public void ShowGain(int gain, int reaction)
    {
        FX_Add?.SetActive(false);
        if (gain == 0) return;
        FX_Add?.SetActive(true);
        var shown = Scaled(gain, EatProbCfgHelper.instance.GetCfg(reaction)?.effect ?? 1f);
        if (AddValue_Text != null && shown != 0) AddValue_Text.text = Signed(shown);
        AddValue?.SetActive(true);
        if (AddValue_TS == null) return;
        AddValue_TS.ResetToBeginning();
        AddValue_TS.PlayForward();
    }

    public static int Scaled(int gain, float effect) => (int)Math.Truncate((double)(decimal)effect * gain);

    public static string Signed(int n) => n > 0 ? "+" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) : n < 0 ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty;

    private void Finished()
    {
        if (AddValue != null) AddValue.transform.localScale = Vector3.One;
        if (AddValueSetActive) Setadd(Addnum);
        else AddValue?.SetActive(false);
    }
}
