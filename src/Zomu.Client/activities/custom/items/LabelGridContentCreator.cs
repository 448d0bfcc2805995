using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// Lines of text in a grid, one label per line of the server's list, each the format text its line numbers filled
/// with the line's arguments. The label template is the grid's child "label_model".
/// </summary>
public sealed class LabelGridContentCreator : IDisplayGridContentCreator
{
    public const string TemplateName = "label_model";

    public PageItemDisplayGrid? mGrid;
    public GameObject? mPrefab;
    public readonly Dictionary<int, string> mDic_formatText = new();

    public void Init(PageItem item)
    {
        if (item is not PageItemDisplayGrid grid) return;
        mGrid = grid;
        mPrefab = grid.transform.Find(TemplateName)?.gameObject;
        mPrefab?.SetActive(false);
    }

    /// <summary>The format texts "formatText1", "formatText2" and on, up to the first number missing.</summary>
    public void SetLocalData(PageItemModel data)
    {
        mDic_formatText.Clear();
        var map = data.Dic_data;
        for (var n = 1; map != null && map.TryGetValue("formatText" + n.ToString(CultureInfo.InvariantCulture), out var key); n++) mDic_formatText[n] = key;
    }

    public void SetServerData(Dictionary<string, string> data)
    {
    }

    public void SetServerData(Dictionary<string, string> dataDic, List<string> dataList)
    {
        if (mGrid == null || mPrefab == null)
        {
            OutLog.LogWatch("label grid '" + (mGrid?.itemName ?? "?") + "' has no child '" + TemplateName + "'; its lines are not shown");
            return;
        }
        var key = mGrid.PoolKey("label");
        var pool = GameObjectPool.Instance;
        pool.CollectObject(key);
        var parent = mGrid.mGrid != null ? mGrid.mGrid.gameObject : mGrid.gameObject;
        foreach (var line in dataList)
        {
            var go = pool.CreateObject(key, mPrefab, parent);
            go.SetActive(true);
            if (go.GetComponent<UILabel>() is not { } label) continue;
            // a pooled label keeps nothing of the line it showed before
            label.text = LineText(line) ?? string.Empty;
        }
        mGrid.mGrid?.Reposition();
    }

    /// <summary>The text of one line, or none when it does not read or names a format text the grid lacks.</summary>
    public string? LineText(string line)
    {
        var model = CommonResult.TryRead<PageItemFormatterStringModel>(line, out var fault);
        if (model == null)
        {
            OutLog.LogWatch("label grid line '" + line + "' does not read: " + fault);
            return null;
        }
        if (model.index != 0 && !mDic_formatText.ContainsKey(model.index)) return null;
        var format = mDic_formatText.TryGetValue(model.index, out var text) ? text : string.Empty;
        var pieces = model.content.Split('|');
        return pieces.Length switch
        {
            3 => Language.text(format, pieces[0], pieces[1], pieces[2]),
            2 => Language.text(format, pieces[0], pieces[1]),
            _ => Language.text(format, pieces[0]),
        };
    }
}
