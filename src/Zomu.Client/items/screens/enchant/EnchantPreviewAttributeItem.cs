namespace Zomu.Client.Items;

/// <summary>
/// One bonus row of the enchant preview. While the reveal runs it flickers random attribute names; shown, it fills its
/// bar towards the bonus's share of its attribute's cap, 0.02 of the bar a frame.
/// </summary>
public sealed class EnchantPreviewAttributeItem : Behaviour, IResettable, ICollectable
{
    /// <summary>The share of the bar one frame fills.</summary>
    public const float FillStep = 0.02f;

    /// <summary>Random names are drawn from attribute 1 up to, not including, this.</summary>
    public const int RandomAttributeEnd = 15;

    public int mEnchantType;
    public AttributeValue? mAttribute;
    public bool mBool_randomText;
    public bool mBool_progressAnime;
    public float mProgress_fillNum;
    public float mProgress_targetNum;
    public UIAttributeItem? mAttributeItem;
    public UISprite? mProgressBar;

    private static readonly Random Names = new();

    public void OnReset() => Init();

    public void OnCollect()
    {
    }

    public void Init()
    {
        mAttributeItem ??= new UIAttributeItem(gameObject);
        mProgressBar ??= gameObject.FindThenScript<UISprite>("jindutiao/jindu");
        mBool_randomText = false;
        mBool_progressAnime = false;
        mProgress_fillNum = 0f;
        if (mProgressBar != null) mProgressBar.fillAmount = 0f;
        mAttributeItem.OnReset();
    }

    public void StartRandomText() => mBool_randomText = true;

    public void UpdateData(int kind, AttributeValue entry)
    {
        Init();
        mEnchantType = kind;
        mAttribute = entry;
        mAttributeItem!.EnchantmentUpdateData(entry, false);
        BeginProgress();
    }

    /// <summary>
    /// The share of the cap a bonus reaches, by the cap row's number form: amount over cap, fraction over the cap in
    /// ten-thousandths, or percentage number over the same; none without a row, and the old target for another form.
    /// </summary>
    public static float? Target(float value, MaxAttrCfg? cap, float previous)
    {
        if (cap == null) return null;
        return cap.numberType switch
        {
            1 => value / cap.value,
            2 => value / (cap.value / 10000f),
            3 => value / 100f / (cap.value / 10000f),
            _ => previous,
        };
    }

    public override void Update()
    {
        try
        {
            if (mBool_randomText && mAttributeItem != null)
                mAttributeItem.UpdateData(new AttributeValue((EEquipAttribute)Names.Next(1, RandomAttributeEnd), 0f), true);
            if (!mBool_progressAnime) return;
            mProgress_fillNum += FillStep;
            if (mProgressBar != null) mProgressBar.fillAmount = Math.Min(mProgress_fillNum, mProgress_targetNum);
            if (mProgress_fillNum >= mProgress_targetNum || mProgress_fillNum >= 1f) mBool_progressAnime = false;
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private void BeginProgress()
    {
        if (mAttribute == null) return;
        if (Target(mAttribute.value, MaxAttrCfgHelper.instance.GetCfg(mEnchantType), mProgress_targetNum) is not { } target) return;
        mProgress_targetNum = target;
        mProgress_fillNum = 0f;
        mBool_progressAnime = true;
    }
}
