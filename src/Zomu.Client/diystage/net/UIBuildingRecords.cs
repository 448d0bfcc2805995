/*
 * Holds plain bodies for the user-made stage messages, with stages typed as DIYStageRecord and
 * characters as DIYCharaModel. The fields have no mapping attributes, so each name must stay equal
 * to its JSON key.
 */
namespace Zomu.Client.Diystage;

/// <summary>Wire records of the user-made stage module; field names are the JSON keys.</summary>
public static class UIBuildingRecords
{
    public class MakeInfoPageArgs
    {
        public int pageCount;
        public int type;
    }

    public class MakePlayerIdArgs
    {
        public long id;
    }

    public class MakeInfoNameArgs
    {
        public string name = string.Empty;
    }

    /// <summary>
    /// Derived replies inherit the code from here, while MakeInfoReply and MakeInfoNameReply
    /// declare an error of their own with the same key.
    /// </summary>
    public class Error
    {
        public EResultCode error;
    }

    public class MakeInfoReply
    {
        public int type;
        public List<DIYStageProjectModel>? model;
        public int pageCount;
        public EResultCode error;
    }

    public class MakeInfoNameReply
    {
        public DIYStageProjectModel? model;
        public EResultCode error;
    }

    public class AddDiyData : Error
    {
        public DIYCharaModel? diyEmeny;
    }

    public class GetDiyData : Error
    {
        public List<DIYCharaModel>? diyEmeny;
    }

    public class RemoveDiyData : Error
    {
        public int PlayerDiyid;
    }

    /// <summary>
    /// Carries its code under result rather than error, so it cannot share the Error base without
    /// changing the key.
    /// </summary>
    public class Commonresult
    {
        public EResultCode result;
    }

    public class GetMyDiy : Error
    {
        public DIYStageProjectModel? StageProjectModel;
    }

    public class GetStageID : Error
    {
        /// <summary>
        /// The field keeps the name DIYStageVo although its type is DIYStageRecord, because the
        /// name is the key.
        /// </summary>
        public DIYStageRecord? DIYStageVo;
    }

    public class SubmitStageID : Error
    {
        public List<DIYStageRecord>? makeList;
    }

    public class MakeDeleteReply : Error
    {
        public int id;
    }

    public class LikedStages
    {
        /// <summary>
        /// Null means the key was absent or null, which differs from an empty list of stages.
        /// </summary>
        public List<long>? dianZanStage;
    }

    public class MakeScheduleRecord
    {
        public List<int>? makeSchedule;
    }

    /// <summary>The small bodies that name a stage, a project, or both with a verdict.</summary>
    public class GateArgs
    {
        public int gateId;
    }

    public class ProjectGateArgs
    {
        public long id;
        public int gateId;
    }

    public class AuditArgs
    {
        public long id;
        public int isExamine;
        public int page;
    }
}
