/*
 * Draws a world boss's damage ranking from the score reply stored in UIGiantDataMgr. Binding
 * collects the numbered rows of the view with their placeholders, and RefreshData, run on each
 * show, sorts the entries, ranks them and fills the rows by position. The player's own row and the
 * last hitter's row are then looked up in the same sorted list and drawn through Show. Nothing is
 * requested here, so the score must be stored before the screen opens.
 */
using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>
/// The damage ranking of the selected boss: the top rows (a placeholder where a row is empty), the player's own row
/// and the last hitter's row, each with its placeholder when there is nothing to show.
/// </summary>
public sealed class UIGiantWorldBossScorePanel : UIBasePanel
{
    public readonly List<UIGiantWorldBossScoreItem> rows = new();
    /// <summary>
    /// Runs parallel to rows: entry i belongs to row i and is null where the view has no such
    /// sprite.
    /// </summary>
    public readonly List<GameObject?> placeholders = new();
    public UIGiantWorldBossScoreItem? MyScore;
    public UIGiantWorldBossScoreItem? KillScore;
    public GameObject? myPlaceholder;
    public GameObject? killPlaceholder;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        // The view decides how many rows there are: numbering starts at 1 and the first missing
        // number ends the search.
        for (var i = 1; ; i++)
        {
            GameObject? row;
            var n = i.ToString(CultureInfo.InvariantCulture);
            // The search always ends on a missing row, so that lookup is made under
            // ViewLookup.Quiet.
            using (ViewLookup.Quiet()) row = gameObject.FindCom("First5Grid/PART_Rank" + n);
            if (row == null) break;
            rows.Add(new UIGiantWorldBossScoreItem(row));
            // Added even when null, to keep the indexes in step with rows.
            using (ViewLookup.Quiet()) placeholders.Add(gameObject.FindCom("BJ/Grid/Sprite_" + n));
        }
        if (gameObject.FindCom("MyScore") is { } mine) MyScore = new UIGiantWorldBossScoreItem(mine);
        if (gameObject.FindCom("KillScore") is { } kill) KillScore = new UIGiantWorldBossScoreItem(kill);
        myPlaceholder = gameObject.FindCom("BJ/Sprite_6");
        killPlaceholder = gameObject.FindCom("BJ/Sprite_5");
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GiantWorldBossScore);
    }

    public override void OnShowPanel() => RefreshData();

    public void RefreshData()
    {
        var score = UIGiantDataMgr.instance.score;
        // Null entries are dropped first, because the sort and the searches below read fields of
        // each entry.
        var list = (score?.scoreList ?? new List<UIGiantRecords.BossScoreInfo>()).FindAll(e => e != null);
        if (list.Count == 0) OutLog.LogWarning("world-boss ranking: the score list is empty; every row shows its placeholder");
        // The sort is stable, so entries with equal scores keep the order they have in the stored
        // list.
        var sorted = list.OrderByDescending(e => e.score).ToList();
        // Ties share a rank: 900, 700, 700, 500 give 0, 1, 1, 3. The ranks follow the sorted list,
        // so ranks[i] belongs to sorted[i].
        var ranks = WorldBossRules.Ranks(sorted.ConvertAll(e => e.score));
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = i < sorted.Count;
            if (shown) rows[i].UpdateItem(sorted[i], ranks[i]);
            else rows[i].go.SetActive(false);
            placeholders[i]?.SetActive(!shown);
        }
        var me = PlayerData.playerVo?.guid ?? 0;
        // Searches the whole list, not just the rows on screen: with 5 rows, a player in eighth
        // place still gets an own row.
        var mine = sorted.FindIndex(e => e.playerId == me);
        Show(MyScore, myPlaceholder, mine >= 0 ? sorted[mine] : null, mine >= 0 ? ranks[mine] : -1);
        // The hitter is shown from the score list, so one without an entry there leaves the
        // placeholder. The row is drawn without a rank.
        var hitter = score?.playerInfo is { } info && sorted.Count > 0 ? sorted.Find(e => e.playerId == info.playerId) : null;
        Show(KillScore, killPlaceholder, hitter, -1);
    }

    private static void Show(UIGiantWorldBossScoreItem? row, GameObject? placeholder, UIGiantRecords.BossScoreInfo? entry, int rank)
    {
        if (entry != null && row != null)
        {
            row.UpdateItem(entry, rank);
            if (rank < 0)
            {
                row.rankSprite?.gameObject.SetActive(false);
                row.rankLabel?.gameObject.SetActive(false);
            }
        }
        else
        {
            row?.go.SetActive(false);
        }
        // The placeholder also covers a view that lacks the row itself.
        placeholder?.SetActive(entry == null || row == null);
    }

    public override void OnHidePanel()
    {
        foreach (var row in rows) row.Dispose();
        MyScore?.Dispose();
        KillScore?.Dispose();
        base.OnHidePanel();
    }
}
