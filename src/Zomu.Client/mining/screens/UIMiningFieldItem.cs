namespace Zomu.Client.Pve;

/// <summary>
/// One cell of the mine field: the ground, what it holds, the bomb-target mark, and what a click on it does. Its
/// record is the state's own object, so marking it mined here is seen there too.
/// </summary>
public sealed class UIMiningFieldItem : IReleasable
{
    public readonly GameObject go;
    public readonly UIMiningPanel? parentPanel;
    public UISprite? Field;
    public UISprite? Land;
    public GameObject? PART_CanBoom;
    public UISprite? FXb;
    public MiningElementRecord? data;
    public int index = -1;

    public UIMiningFieldItem(GameObject go, UIMiningPanel? parent)
    {
        this.go = go;
        parentPanel = parent;
        Field = go.FindThenScript<UISprite>("Field");
        Land = go.FindThenScript<UISprite>("Land");
        PART_CanBoom = go.FindCom("PART_CanBoom");
        FXb = go.FindThenScript<UISprite>("PART_CanBoom/FXb");
        MyEventListener.Get(go).onClick = _ => OnClick();
        MessageCenter.AddMessage<bool>(EMessage.Mining_Bomb_OnSelect, OnBombSelect);
    }

    private bool BombMode => parentPanel?.BoomSelect ?? false;

    public void RefreshInit(int line, int index)
    {
        this.index = index;
        if (Land != null)
        {
            Land.depth = line;
            Land.spriteName = UIMiningUtil.GetLandTexture(line);
        }
        if (Field != null) Field.depth = line + 2;
        if (FXb != null) FXb.depth = line + 4;
        UpdateData();
    }

    /// <summary>Re-reads the cell's record from the state; a cell the server has not revealed shows the unrevealed sprite.</summary>
    public void UpdateData()
    {
        var found = UIMiningDataMgr.instance.GetInfo(index);
        if (found != null)
        {
            UpdateData(found);
            return;
        }
        data = null;
        ShowKind(UIMiningUtil.Unrevealed);
        OnBombSelect(BombMode);
    }

    public void UpdateData(MiningElementRecord vo)
    {
        data = vo;
        // the digging marker sits on a cell object; a row rebound to this line takes it over a frame later
        if (parentPanel != null && parentPanel.OnDiggingIndex == vo.index) TimerManager.instance.DoFrameOnce(1, parentPanel.ReanchorDigging);
        ShowKind(vo.isGet ? UIMiningUtil.Mined : vo.status);
        OnBombSelect(BombMode);
    }

    /// <summary>The cell's sprite for a status (none when mined), in its kind's colour while there is no art.</summary>
    private void ShowKind(int status)
    {
        if (Field == null) return;
        Field.spriteName = UIMiningUtil.GetFieldName(status);
        Field.placeholderColor = UIMiningUtil.CellLook(status);
    }

    public void OnBombSelect(bool value)
    {
        var target = value && go.activeInHierarchy && data is { isGet: false } d && (MiningClickRule.IsRock(d) || MiningClickRule.IsBoss(d));
        PART_CanBoom?.SetActive(target);
    }

    public void SetIsGet()
    {
        if (data != null) data.isGet = true;
        ShowKind(-1);
        PART_CanBoom?.SetActive(false);
    }

    public void OnClick()
    {
        if (parentPanel != null) MiningClickRule.Apply(data, parentPanel.OnDiggingIndex, parentPanel.BoomSelect, parentPanel.SetShining);
    }

    public void Dispose() => MessageCenter.RemoveMessage<bool>(EMessage.Mining_Bomb_OnSelect, OnBombSelect);
}
