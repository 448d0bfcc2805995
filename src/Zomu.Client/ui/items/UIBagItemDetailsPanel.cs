using System.Numerics;

namespace Zomu.Client.UI;

/// <summary>
/// The item details popup beside a touched cell: the item's or card's name and description, the ways to obtain it
/// each with its jump, and for card fragments and cards a button to the card's collection page. Its background
/// grows with the content, and the popup stays inside the screen.
/// </summary>
public class UIBagItemDetailsPanel : UIBasePanel
{
    public const int JumpItemHeigh = 40;
    public const int BorderHeigh = 50;

    /// <summary>How far right of the cell the popup moves when it would leave the screen's left edge, beyond its width.</summary>
    public const int FlipGap = 106;

    public UILabel? Tips;
    public List<UIBagJumpPositionsItem> JumpList = new();
    public UIBagItemDetailsData? CurData;
    public UISprite? diSprite;
    public int width;
    public int height;
    public float DILocalX;
    public GameObject? heroJumpBtn;

    private GameObject? _positions;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Tertiary, UIPanelBgMode.TransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Tips = gameObject.FindThenScript<UILabel>("Panel/ItemLabel");
        diSprite = gameObject.FindThenScript<UISprite>("di");
        heroJumpBtn = gameObject.FindCom("HeroJump");
        _positions = gameObject.FindCom("ActivePositions");
        JumpList.Clear();
        if (_positions != null)
        {
            var count = _positions.transform.childCount;
            for (var i = 0; i < count; i++)
            {
                var row = gameObject.FindCom("ActivePositions/Position" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (row != null) JumpList.Add(new UIBagJumpPositionsItem(row));
            }
        }
        if (diSprite != null)
        {
            width = diSprite.width;
            height = diSprite.height;
            DILocalX = diSprite.transform.localPosition.X;
        }
        if (heroJumpBtn != null) MyEventListener.Get(heroJumpBtn).onClick = _ => OnHeroJump();
    }

    public override void InitData(PanelData? data)
    {
        CurData = data?.data as UIBagItemDetailsData;
        if (CurData == null) OutLog.LogError("the item details popup was opened with " + (data?.data?.GetType().Name ?? "no data") + "; it shows nothing", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        if (CurData == null) return;
        heroJumpBtn?.SetActive(false);
        IReadOnlyList<GotoCfg> sources;
        if (CurData.ItemCfg is { } item)
        {
            if (Tips != null) Tips.text = Language.text("ui_item_tips", item.name, item.description);
            sources = item.OutputCfg;
            heroJumpBtn?.SetActive(item.type == EItemType.CardFragment);
        }
        else if (CurData.CardCfg is { } card)
        {
            heroJumpBtn?.SetActive(true);
            if (Tips != null) Tips.text = Language.text("ui_item_tips", card.name, card.description);
            var fragment = card.pcs.Count > 0 ? ItemCfgHelper.instance.GetCfg(card.pcs[0]) : null;
            sources = fragment?.OutputCfg ?? Array.Empty<GotoCfg>();
        }
        else
        {
            return;
        }
        for (var i = 0; i < JumpList.Count; i++)
        {
            if (i < sources.Count) JumpList[i].UpdateItem(sources[i], true);
            else JumpList[i].go.SetActive(false);
        }
        SetScale();
        SetPosition();
    }

    /// <summary>A touch on the popup's transparent background closes it.</summary>
    public override void BgClickEvent() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ItemDetails);

    /// <summary>The background as tall as the text, the shown source lines and the border; the content stacked from its top.</summary>
    public void SetScale()
    {
        var labelHeight = 0;
        if (Tips != null)
        {
            _ = Tips.printedSize;
            labelHeight = Tips.height;
        }
        var rows = JumpList.Count(r => r.go.activeSelf);
        height = labelHeight + JumpItemHeigh * rows + BorderHeigh;
        if (diSprite != null) diSprite.height = height;
        var top = height / 2f - BorderHeigh / 2f;
        if (Tips != null) Tips.transform.localPosition = new Vector3(Tips.transform.localPosition.X, top, 0);
        if (_positions != null) _positions.transform.localPosition = new Vector3(_positions.transform.localPosition.X, top - labelHeight, 0);
        var shown = 0;
        foreach (var row in JumpList)
        {
            if (!row.go.activeSelf) continue;
            row.go.transform.localPosition = new Vector3(row.go.transform.localPosition.X, -JumpItemHeigh / 2f - JumpItemHeigh * shown, 0);
            shown++;
        }
    }

    /// <summary>
    /// Beside the cell, inside the UI root's bounds: a popup that would leave the left edge moves to the cell's right,
    /// and one that would leave the top or the bottom moves back in.
    /// </summary>
    public void SetPosition()
    {
        if (CurData == null) return;
        var (halfWidth, halfHeight) = HalfScreen();
        var at = CurData.position + CurData.offset;
        var x = at.X;
        var y = at.Y;
        if (DILocalX + x - width <= -halfWidth) x += width + FlipGap;
        var top = y + height / 2;
        if (top >= halfHeight) y -= top - halfHeight;
        var bottom = y - height / 2;
        if (bottom <= -halfHeight) y += -halfHeight - bottom;
        transform.localPosition = new Vector3(x, y, 0);
    }

    /// <summary>Half the UI root's active size: the screen's edges in the popup's space (640 by 360 at 1280 by 720).</summary>
    private (float, float) HalfScreen()
    {
        var root = gameObject.GetComponentInParent<UIRoot>() ?? (UIRoot.list.Count > 0 ? UIRoot.list[0] : null);
        if (root == null || root.activeWidth <= 0 || root.activeHeight <= 0) return (EngineRule.GameWidth / 2f, EngineRule.GameHeight / 2f);
        return (root.activeWidth / 2f, root.activeHeight / 2f);
    }

    /// <summary>The collection page of the card shown, or of the card a fragment makes.</summary>
    public void OnHeroJump()
    {
        if (CurData == null) return;
        var card = CurData.CardCfg;
        if (card == null && CurData.ItemCfg is { type: EItemType.CardFragment } fragment) card = CardCfgHelper.instance.GetCfgByPosId(fragment.id);
        var pokedex = card == null ? null : CardCfgHelper.instance.GetCfgPokedexBaseId(card.baseId);
        if (pokedex == null)
        {
            OutLog.LogError("no collection page for " + (card?.baseId ?? "a fragment without card"), Environment.StackTrace);
            return;
        }
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ItemDetails);
        UIManager.Instance?.HideTwoPanel();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PokedexInfo, new PanelData(pokedex));
    }
}
