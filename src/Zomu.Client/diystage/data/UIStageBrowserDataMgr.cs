using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// The client's copy of the user-made stages between screens: the browse lists and their page counts, the liked
/// projects, the list shown last, the player's own project, the stage chosen last and the plot being edited. The
/// plot operations are the editors' only way to change a stage's plots, and each sends the whole stage.
/// </summary>
public sealed class UIStageBrowserDataMgr : PureSingletonForcible<UIStageBrowserDataMgr>
{
    public static readonly Dictionary<DiyStageListKind, int> PagesNumDic = new();
    public static readonly Dictionary<DiyStageListKind, List<DIYStageProjectModel>> ModelItemDic = new();
    public static DIYStageProjectModel? MeAuditDiyProjectModel;
    public static DIYStageRecord? NowDiyStageVo;
    public static EditedPlot? Plotstr;

    /// <summary>The projects the player has liked.</summary>
    public List<long> likeStage = new();

    /// <summary>The browse list shown last, a <see cref="DiyStageListKind"/> value.</summary>
    public int SaveIndex;

    /// <summary>
    /// A forced logout forgets the class-wide state too: the next account must never see, or submit, the project
    /// of the one before.
    /// </summary>
    public override void Dispose()
    {
        ClearShared();
        base.Dispose();
    }

    public static void ClearShared()
    {
        PagesNumDic.Clear();
        ModelItemDic.Clear();
        MeAuditDiyProjectModel = null;
        NowDiyStageVo = null;
        Plotstr = null;
    }

    public void SetDataMgr(UIDiyStageRecords.ProjectInfoReply Svo)
    {
        var type = (DiyStageListKind)Svo.type;
        PagesNumDic[type] = Svo.pageCount;
        ModelItemDic[type] = Svo.model ?? new List<DIYStageProjectModel>();
        MessageCenter.PostMessage(EMessage.BuildingEMU_UpData, Svo.type);
    }

    /// <summary>The shown list's count rises by one, whatever count the reply holds.</summary>
    public void LikeBack(DIYStageProjectModel? model)
    {
        if (model == null || !ModelItemDic.TryGetValue((DiyStageListKind)SaveIndex, out var list)) return;
        var liked = list.Find(p => p.makerPlayerId == model.makerPlayerId);
        if (liked == null) return;
        liked.goodCount++;
        MessageCenter.PostMessage(EMessage.BuildingEMU_UpData, SaveIndex);
    }

    public void Removestage(int id)
    {
        var list = MeAuditDiyProjectModel?.stageList;
        var stage = list?.Find(s => s.stageId == id);
        if (stage != null) list!.Remove(stage);
    }

    public int PagesNum(int Int) => PagesNumDic.GetValueOrDefault((DiyStageListKind)Int);

    public List<DIYStageProjectModel>? GetItemData(int Num) => ModelItemDic.GetValueOrDefault((DiyStageListKind)Num);

    public int GetType(int Int) => Int;

    public void ReleaseData()
    {
        PagesNumDic.Clear();
        ModelItemDic.Clear();
    }

    public bool IsLike(long ID) => likeStage is { Count: > 0 } && likeStage.Contains(ID);

    public static string WinConditionStr(int type) =>
        Enum.IsDefined((WinCondition)type)
            ? Language.text(((WinCondition)type).ToString())
            : Language.text(type.ToString(CultureInfo.InvariantCulture));

    public void SetPlotStr()
    {
        if (Plotstr == null || NowDiyStageVo == null) return;
        var plots = NowDiyStageVo.plotStr;
        var at = Plotstr.NumPlot == -1 ? plots.Count - 1 : Plotstr.NumPlot;
        if (at >= 0 && at < plots.Count) plots[at] = Plotstr.plotstr;
        else OutLog.LogError("plot place " + Plotstr.NumPlot + " is outside the stage's " + plots.Count + " plots; nothing written", null);
        UIDiyStageRequest.SubmitStageID(NowDiyStageVo);
    }

    public void AddPlot()
    {
        if (NowDiyStageVo is not { } stage) return;
        _ = stage.Plot_start;
        _ = stage.Plot_end;
        stage.plotStr.Insert(stage.plotStr.Count - 1, new PlotRecord());
        UIDiyStageRequest.SubmitStageID(stage);
    }

    public void ResetPlot()
    {
        if (NowDiyStageVo is not { } stage) return;
        stage.plotStr.Clear();
        UIDiyStageRequest.SubmitStageID(stage);
    }

    public void RemovePlot(PlotRecord vo)
    {
        if (NowDiyStageVo is not { } stage) return;
        stage.plotStr.Remove(vo);
        UIDiyStageRequest.SubmitStageID(stage);
    }
}
