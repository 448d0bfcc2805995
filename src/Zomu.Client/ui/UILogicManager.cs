using Zomu.Client.UI.Framework;

namespace Zomu.Client.UI;

/// <summary>
/// The panel logic registry: the only listener of the open, hide and destroy events. It creates an id's logic
/// on its first open, from the logic class the panel table names, and hands every request to it.
/// </summary>
public sealed class UILogicManager : PureSingleton<UILogicManager>
{
    public readonly Dictionary<EPanelID, ILogicBase> allLogics = new();
    private bool _init;

    public static UILogicManager Instance => instance;

    /// <summary>The ids that have a logic class, as the panel table says now.</summary>
    public IReadOnlyDictionary<EPanelID, Type> allType
    {
        get
        {
            var map = new Dictionary<EPanelID, Type>();
            foreach (var (id, row) in PanelTable.Rows)
            {
                if (row.logicType != null) map[id] = row.logicType;
            }
            return map;
        }
    }

    /// <summary>The toast of a screen or destination that is not built yet.</summary>
    public const string NotOpenYetKey = "ui_feature_not_open_yet";

    public void InitManager()
    {
        if (_init) return;
        _init = true;
        MessageCenter.AddMessage<EPanelID>(EMessage.Open_View, Show);
        MessageCenter.AddMessage<EPanelID, PanelData>(EMessage.Open_View, Show);
        MessageCenter.AddMessage<EPanelID, PanelData, bool>(EMessage.Open_View, Show);
        MessageCenter.AddMessage<EPanelID>(EMessage.Hide_View, Hide);
        MessageCenter.AddMessage<EPanelID>(EMessage.Destroy_View, Destroy);
    }

    public void Show(EPanelID id) => Show(id, null, false);

    public void Show(EPanelID id, PanelData? data) => Show(id, data, false);

    public void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        var logic = GetOrCreate(id);
        logic?.Show(id, data, repeatShow);
    }

    public void Hide(EPanelID id)
    {
        if (allLogics.TryGetValue(id, out var logic)) logic.Hide();
    }

    public void Destroy(EPanelID id)
    {
        if (allLogics.TryGetValue(id, out var logic)) logic.Destroy();
    }

    public ILogicBase? GetLogic(EPanelID id) => allLogics.GetValueOrDefault(id);

    /// <summary>The id's logic of a known class, made when it does not exist yet (for logics other code reaches directly).</summary>
    public T Logic<T>(EPanelID id) where T : class, ILogicBase, new()
    {
        if (allLogics.TryGetValue(id, out var existing) && existing is T typed) return typed;
        var made = new T();
        allLogics[id] = made;
        return made;
    }

    private ILogicBase? GetOrCreate(EPanelID id)
    {
        if (allLogics.TryGetValue(id, out var logic)) return logic;
        var row = PanelTable.Get(id);
        if (row?.logicType == null)
        {
            GameDebug.Log("Key不存在,请先配置后使用");
            // a known gap, not a fault: said once a request, and the player is told by the toast below
            if (row != null && row.logicClass.Length > 0)
                EngineLog.Warning($"panel {id}: its logic {row.logicClass} is not built yet; nothing opens");
            // no button may end in silence
            UIDialog.JustShowText(NotOpenYetKey);
            return null;
        }
        logic = (ILogicBase)Activator.CreateInstance(row.logicType)!;
        allLogics[id] = logic;
        return logic;
    }

    internal void ResetForTests()
    {
        // the loading logic is reached directly by the update code, so it stays the same object
        foreach (var (id, logic) in allLogics.ToList())
        {
            if (logic is UILoadingLogic loading) loading.Unbind();
            else allLogics.Remove(id);
        }
    }
}
