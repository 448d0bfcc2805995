/*
 * Shows the guild's honour and one UIGuildBuildPart for each building found in the view. A tap on
 * a part sends a request, and the message that follows comes back to the observers here, which
 * open that building's screen. A guild change redraws the honour and the parts together, since
 * honour also decides whether a level-up can be afforded.
 */
using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>
/// The building hub: the guild's honour and its three buildings. The buildings' screens open on their information
/// replies, which this hub follows while it is shown.
/// </summary>
public sealed class UIGuildBuildPanel : UIBasePanel
{
    /// <summary>The view objects of the three buildings, in <see cref="UIGuildBuildPartType"/> order.</summary>
    public static readonly IReadOnlyList<string> PartNames = ["Temple", "WorldTree", "Smelting"];

    public UILabel? honor;
    /// <summary>
    /// A missing building leaves no empty place, so an index here need not equal the type: without
    /// WorldTree, Smelting sits at 1 although its type is 2.
    /// </summary>
    public readonly List<UIGuildBuildPart> parts = new();

    private readonly MessageObservers _observers;

    public UIGuildBuildPanel()
    {
        _observers = new MessageObservers()
            .On(EMessage.Guild_OnChangeMessage, Redraw)
            .On(EMessage.Guild_Temple_Set, () => Open(EPanelID.GuildTemple))
            .On(EMessage.Guild_WorldTree_Set, () => Open(EPanelID.GuildTree))
            .On(EMessage.Guild_Smelting_Set, () => Open(EPanelID.GuildSmelt));
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        honor = gameObject.FindThenScript<UILabel>("Honor/Num");
        for (var i = 0; i < PartNames.Count; i++)
        {
            // The index picks the name and is also cast to the type, so PartNames and the enum
            // must keep the same order, or a view object would show and level another building.
            if (gameObject.FindCom(PartNames[i]) is { } go) parts.Add(new UIGuildBuildPart(go, (UIGuildBuildPartType)i));
            else OutLog.LogError($"the building hub has no \"{PartNames[i]}\"; that building is not shown", Environment.StackTrace);
        }
    }

    public override void OnShowPanel() => Redraw();

    public void Redraw()
    {
        LabelText.SetText(honor, (UIGuildDataMgr.instance.guildData?.honor ?? 0).ToString(CultureInfo.InvariantCulture));
        foreach (var part in parts) part.UpdateView();
    }

    /// <summary>
    /// Searches by type rather than by index; null when that building was not found at binding.
    /// </summary>
    public UIGuildBuildPart? Part(UIGuildBuildPartType type) => parts.Find(p => p.type == type);

    private static void Open(EPanelID id) => MessageCenter.PostMessage(EMessage.Open_View, id);

    public override void OnHidePanel()
    {
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }
}
