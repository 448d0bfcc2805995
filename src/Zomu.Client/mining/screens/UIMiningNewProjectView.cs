/*
 * Turns two choice groups into one sweep configuration and sends it for a project slot. ShowView
 * stores the slot and resets both groups to their first choice; a change in either group runs
 * OnDepthChange, which looks up `selectedCfg` and passes it to the info and cost views. Confirm
 * sends that same configuration, so what is shown and what is requested stay in step.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The new-project sub-view: a depth and a duration, the project they make with its drops and costs, and the
/// confirmation, refused for a depth the player has not mined down to.
/// </summary>
public sealed class UIMiningNewProjectView : IReleasable
{
    public readonly GameObject go;
    public int id = -1;
    public UIGroup? SelectDepthGroup;
    public UIGroup? SelectTimeGroup;
    public UIMiningProjectInfoView? infoView;
    public UIMiningConsumeView? consumeView;
    public MiningSweepCfg? selectedCfg;

    public UIMiningNewProjectView(GameObject go)
    {
        this.go = go;
        if (go.FindCom("ProjectInfo") is { } info) infoView = new UIMiningProjectInfoView(info);
        if (go.FindCom("Consume") is { } consume) consumeView = new UIMiningConsumeView(consume);
        SelectDepthGroup = Group("SelectDepth", "Earth");
        SelectTimeGroup = Group("SelectTime", "Guide_MiningProject_TimeContinued");
        if (go.FindCom("Guide_MiningProject_ConfirmBtn") is { } confirm) MyEventListener.Get(confirm).onClick = _ => Confirm();
        if (go.FindCom("CancelBtn") is { } cancel) MyEventListener.Get(cancel).onClick = _ => HideView();
        go.SetActive(false);
    }

    /// <summary>The choices of a group, one fewer than its children: the last child is the group's frame.</summary>
    private UIGroup? Group(string path, string prefix)
    {
        // Children are looked up by prefix and number: four children under "SelectDepth" give
        // Earth0, Earth1 and Earth2, and a name not found is skipped.
        if (go.FindCom(path) is not { } root) return null;
        var units = new List<GameObject>();
        for (var i = 0; i < root.transform.childCount - 1; i++)
        {
            if (root.FindCom(prefix + i.ToString(CultureInfo.InvariantCulture)) is { } unit) units.Add(unit);
        }
        return new UIGroup(units, OnDepthChange, null);
    }

    public void ShowView(int id)
    {
        this.id = id;
        go.SetActive(true);
        SelectDepthGroup?.Change(0);
        SelectTimeGroup?.Change(0);
    }

    /// <summary>
    /// Serves both groups, so `index` is ignored and both values are read again. Choices count from
    /// 0 but depth and time from 1: choices 2 and 0 look up depth 3, time 1. A missing group counts
    /// as its first choice.
    /// </summary>
    public void OnDepthChange(int index)
    {
        var deep = (SelectDepthGroup?.value ?? 0) + 1;
        var time = (SelectTimeGroup?.value ?? 0) + 1;
        selectedCfg = UIMiningUtil.SweepCfg(deep, time);
        infoView?.UpdateData(selectedCfg);
        consumeView?.UpdateData(selectedCfg);
    }

    public void Confirm()
    {
        // With no configuration for the chosen pair there is nothing to send, and the view stays
        // open.
        if (selectedCfg is not { } cfg) return;
        if (UIMiningDataMgr.instance.GetMaxDeep() >= cfg.deep)
        {
            // The request must go out before HideView, which sets `id` back to -1. A refused depth
            // leaves the view open for another choice.
            UIMiningRequest.SweepMining(id, cfg.id);
            HideView();
            return;
        }
        UIDialog.Show(Language.text("ui_deep_NotUnLock", MiningCfgHelper.instance.GetDeedLine(cfg.deep)));
    }

    public void HideView()
    {
        id = -1;
        go.SetActive(false);
    }

    public void Dispose()
    {
        HideView();
        infoView?.Dispose();
        consumeView?.Dispose();
    }
}
