/*
 * Draws one project in the browser and answers taps on the cell and its like button. UpdateItem
 * stores the project, fills the labels through ProjectCard and picks a cover: the built-in one,
 * one the browser already holds, or a download. Finished downloads move into the browser's
 * TextureDic, which the cells share. The tap handlers read Model when tapped, so they act on the
 * project bound last.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>One project of the browser: its card, its cover by address, the like button, and a tap that opens its levels.</summary>
public class UIStageBrowserItem : GridPartItem, IReleasable
{
    private UIStageBrowserPanel? _browser;
    private UITexture? _cover;

    public DIYStageProjectModel? Model;
    public DownLoadTexture DownTexture = new();

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        _browser = parent as UIStageBrowserPanel;
        _cover = go.FindThenScript<UITexture>("LogoTexture");
        MyEventListener.Get(go).onClick = _ => OnOpen();
        if (go.FindCom("Evaluate/EvaluateIcon") is { } like) MyEventListener.Get(like).onClick = _ => OnLike();
    }

    public override void UpdateItem(object? itemData)
    {
        // Assigned before the check, so a cell given no project ignores taps even though its old
        // labels remain.
        Model = itemData as DIYStageProjectModel;
        if (Model == null || gameObject == null) return;
        // a cell is named by its place, so a guide or a script can point at it
        gameObject.name = "Project" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ProjectCard.Draw(gameObject, string.Empty, Model);
        ProjectCard.SetLabel(gameObject, "Evaluate/Label", Model.goodCount.ToString(CultureInfo.InvariantCulture));
        ProjectCard.SetLabel(gameObject, "HotIcon/Value", Model.playCount.ToString(CultureInfo.InvariantCulture));
        ShowCover();
    }

    private void ShowCover()
    {
        if (_cover == null || Model == null) return;
        var url = Model.bgIconUrl;
        // Sets the default explicitly, since a reused cell may still carry another project's
        // cover.
        if (string.IsNullOrEmpty(url))
        {
            _cover.mainTexture = AssetMgr.LoadTexture(ProjectCard.DefaultCover);
            return;
        }
        if (_browser != null && _browser.TextureDic.TryGetValue(url, out var held))
        {
            _cover.mainTexture = held;
            return;
        }
        DownTexture.Texture(url, OnCoverLoaded);
    }

    /// <summary>The cell's pictures go to the browser, which every cell reads, so a cover is fetched once per browser.</summary>
    private void OnCoverLoaded()
    {
        if (_browser == null) return;
        foreach (var (url, texture) in DownTexture.TextureDic) _browser.TextureDic[url] = texture;
        // After the hand-over this loader no longer lists the textures, so the browser's
        // dictionary is what keeps them.
        DownTexture.TextureDic.Clear();
        // Looks up the current project's address, not the finished one: if the cell moved from A
        // to B meanwhile, A is stored for others and the cover changes only if B is held.
        if (_cover != null && Model != null && _browser.TextureDic.TryGetValue(Model.bgIconUrl, out var shown)) _cover.mainTexture = shown;
    }

    private void OnOpen()
    {
        if (Model == null) return;
        // Only the browser's Examine list opens the levels for review; other lists, or a cell
        // without a browser, use AllHide.
        var mode = _browser?.SaveIndex == (int)DiyStageListKind.Examine ? LevelListMode.Examine : LevelListMode.AllHide;
        UIStageLevelSelectState.instance.OpenCopyLevel(new PanelData(mode, Model));
    }

    private void OnLike()
    {
        if (Model == null) return;
        // A project already liked gets a dialog here, and no request is sent.
        if (UIStageBrowserDataMgr.instance.IsLike(Model.projectID))
        {
            UIDialog.Show(Language.text("UIBuildEMUP_NotRepetitionLike"));
            return;
        }
        UIDiyStageRequest.GetGaveAlike(Model.projectID);
    }

    /// <summary>
    /// Releases only this cell's loader; covers already handed over stay with the browser.
    /// </summary>
    public void Dispose() => DownTexture.Dispose();
}
