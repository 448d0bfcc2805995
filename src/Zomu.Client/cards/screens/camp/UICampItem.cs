namespace Zomu.Client.Cards;

/// <summary>
/// The small camp button under a card: the camp's icon and name; a tap opens the camp panel. It lives in the object
/// pool under its view's name, so it binds again whenever the pool hands it out.
/// </summary>
public sealed class UICampItem : Behaviour, ICollectable, IResettable
{
    public const string View = "UI_Cards/PART_Card_Camp_Btn";
    public const string CellName = "CampBtn";

    public CampJumpCfg? mCfg_camp;
    public UITexture? mTexture_campIcon;
    public UILabel? mLbl_campName;

    /// <summary>
    /// Puts every pooled camp cell back and lays out one per camp id under the grid, named by place ("CampBtn" and
    /// its index) so scripts and tests reach the n-th camp; a camp without a row hides its cell.
    /// </summary>
    public static void FillGrid(GameObject? prefab, GameObject? grid, IReadOnlyList<int> campIds)
    {
        ArgumentNullException.ThrowIfNull(campIds);
        GameObjectPool.Instance.CollectObject(View);
        if (prefab == null || grid == null) return;
        for (var n = 0; n < campIds.Count; n++)
        {
            var go = GameObjectPool.Instance.CreateObject<UICampItem>(View, prefab, grid, out var cell);
            go.name = CellName + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            cell.UpdateItem(campIds[n]);
        }
        grid.GetComponent<UIGrid>()?.Reposition();
    }

    public void Init()
    {
        InitUIComponents();
        InitDelegate();
    }

    public void InitUIComponents()
    {
        mTexture_campIcon ??= gameObject.FindThenScript<UITexture>("Icons");
        mLbl_campName ??= gameObject.FindThenScript<UILabel>("Label");
    }

    public void InitDelegate() => MyEventListener.Get(gameObject).onClick = OnButtonClick;

    /// <summary>The cell shows exactly when the camp has a row.</summary>
    public void UpdateItem(int id)
    {
        var row = CampJumpCfgHelper.instance.GetCfg(id);
        if (row != null) UpdateItem(row);
        gameObject.SetActive(row != null);
    }

    public void UpdateItem(CampJumpCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Init();
        mCfg_camp = row;
        if (mLbl_campName != null && row.Name is { } name) mLbl_campName.text = name;
        if (mTexture_campIcon != null && row.Icon is { } icon) mTexture_campIcon.mainTexture = icon;
    }

    public void OnButtonClick(GameObject go)
    {
        if (mCfg_camp != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Camp, new PanelData(mCfg_camp.id));
    }

    public void OnCollect()
    {
    }

    public void OnReset() => Init();
}
