namespace Zomu.Client.Items;

/// <summary>The up-star side: the next star's reward (an attribute or a buff), the piece now and one star higher, the button.</summary>
public sealed class UIStarUpView : IReleasable
{
    public readonly GameObject view;
    public readonly UIAttributeItem? Attribute;
    public readonly UILabel? BuffText;
    public readonly UIEquipItem? Now;
    public readonly UIEquipItem? After;
    public readonly GameObject? StarUpBtn;
    public readonly EquipEffect FX_JN_shengji = new("FX_JN_shengji");

    private readonly UIEquipUpgradePanel _parent;

    public UIStarUpView(GameObject view, UIEquipUpgradePanel parent)
    {
        this.view = view;
        _parent = parent;
        if (view.FindCom("Attribute") is { } line) Attribute = new UIAttributeItem(line);
        BuffText = view.FindThenScript<UILabel>("BuffText");
        if (view.FindCom("Now") is { } now) Now = new UIEquipItem(now);
        if (view.FindCom("After") is { } after) After = new UIEquipItem(after);
        StarUpBtn = view.FindCom("UpStarBtn");
    }

    /// <summary>
    /// The reward of the piece's next star, and the piece beside a copy of it one star higher; the copy keeps the uid
    /// and never enters the bag.
    /// </summary>
    public void UpdateData(Equipment piece)
    {
        view.SetActive(true);
        var next = piece.UpstarCfg;
        if (next != null && next.atrId != EEquipAttribute.None)
        {
            // defence to toughness rewards are written in hundredths
            var amount = next.atrId is >= EEquipAttribute.Pdef and <= EEquipAttribute.ResistCritical ? next.attrNum / 100f : next.attrNum;
            Attribute?.UpdateData(new AttributeValue(next.atrId, amount), true);
            BuffText?.gameObject.SetActive(false);
        }
        else
        {
            Attribute?.Hide();
            if (BuffText != null)
            {
                BuffText.gameObject.SetActive(true);
                BuffText.text = next == null ? string.Empty : BuffCfgHelper.instance.GetCfg(next.buffId)?.description ?? string.Empty;
            }
        }
        Now?.UpdateData(piece);
        var higher = (Equipment)piece.Clone();
        higher.star++;
        After?.UpdateData(higher);
    }

    public void HideView() => view.SetActive(false);

    public void CreateFX() => FX_JN_shengji.Play(After?.go);

    public void AddDelegate()
    {
        if (StarUpBtn != null) MyEventListener.Get(StarUpBtn).onClick = go => _parent.OnStarUp?.Invoke(go);
    }

    public void Dispose()
    {
        Now?.Dispose();
        After?.Dispose();
        FX_JN_shengji.Forget();
    }
}
