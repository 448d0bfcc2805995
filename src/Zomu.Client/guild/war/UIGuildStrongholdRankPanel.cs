using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Guild;

/// <summary>A stronghold's damage ranking, a popup beside the cell that asked for it; a tap outside closes it.</summary>
public sealed class UIGuildStrongholdRankPanel : UIBasePanel
{
    public GuildWarRankDetailsData? data;
    public List<UILabel> ValueList = new();

    private readonly MessageObservers _observers;

    public UIGuildStrongholdRankPanel()
    {
        _observers = new MessageObservers().On<UIGuildRecords.StrongholdRankReply>(EMessage.GHYX_DAMAGER_RANK, Refresh);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    /// <summary>
    /// The popup's place beside a cell: to the right by 200 left of x 300, else by 100, and raised by 50 near the
    /// bottom. The scale stays (1, 1, 1): a mirrored or flattened popup would show its text backwards or not at all.
    /// </summary>
    public static Vector3 Place(Vector2 cell) =>
        new(cell.X < 300 ? cell.X + 200 : cell.X + 100, cell.Y < -250 ? cell.Y + 50 : cell.Y, 0);

    /// <summary>The ranking's lines, largest damage first, as many as there are labels.</summary>
    public static List<string> Lines(List<UIGuildRecords.StrongholdRankItemRecord>? hurts, int labels) =>
        (hurts ?? []).Where(h => h != null).OrderByDescending(h => h.hurt).Take(labels)
            .Select((h, i) => (i + 1).ToString(CultureInfo.InvariantCulture) + "." + LabelTextUtil.Name(h.name) + "  " + Language.text("UI_Guild_Hit", h.hurt)).ToList();

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Tertiary, UIPanelBgMode.TransparentBg_Event);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("Grid") is not { } grid) return;
        for (var i = 0; i < grid.transform.childCount; i++)
        {
            if (grid.transform.GetChild(i).gameObject.GetComponent<UILabel>() is { } label) ValueList.Add(label);
        }
    }

    public override void OnShowPanel()
    {
        data = panelData?.data as GuildWarRankDetailsData;
        foreach (var label in ValueList) label.text = string.Empty;
        SetPosition();
    }

    public void SetPosition()
    {
        if (data == null) return;
        gameObject.transform.localPosition = Place(data.position);
        gameObject.transform.localScale = Vector3.One;
    }

    public void Refresh(UIGuildRecords.StrongholdRankReply rank)
    {
        var lines = Lines(rank.hurtRank, ValueList.Count);
        for (var i = 0; i < ValueList.Count; i++) ValueList[i].text = i < lines.Count ? lines[i] : string.Empty;
    }
}
