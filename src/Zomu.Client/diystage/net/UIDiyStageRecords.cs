/*
 * Holds the bodies that UIDiyStageRequest sends and DIYStageReception reads. Nullable members are
 * parts a reply may lack; the receiver decides for each command whether a lack is a failure. Field
 * names are the contract, except where an attribute gives the key.
 */
using System.Text.Json.Serialization;

namespace Zomu.Client.Diystage;

/// <summary>Wire records of the user-made stage module; field names are the JSON keys.</summary>
public static class UIDiyStageRecords
{
    public class ProjectInfoPageArgs
    {
        public int pageCount;
        public int type;
    }

    public class ProjectPlayerIdArgs
    {
        public long id;
    }

    public class ProjectInfoNameArgs
    {
        public string name = string.Empty;
    }

    /// <summary>
    /// Base for replies that put their code under error; EditorResult uses the key result, so the
    /// receiver reads that one separately.
    /// </summary>
    public class ErrorCodeReply
    {
        public EResultCode error;
    }

    public class ProjectInfoReply
    {
        public int type;
        public List<DIYStageProjectModel>? model;
        public int pageCount;
        public EResultCode error;
    }

    public class ProjectInfoNameReply
    {
        public DIYStageProjectModel? model;
        public EResultCode error;
    }

    public class AddDiyData : ErrorCodeReply
    {
        /// <summary>
        /// The receiver treats null here as unreadable when error is 0.
        /// </summary>
        public DIYCharacterModel? diyEmeny;
    }

    public class GetDiyData : ErrorCodeReply
    {
        public List<DIYCharacterModel>? diyEmeny;
    }

    /// <summary>
    /// Travels both ways: the request sets PlayerDiyid, and the reply returns the id to remove from
    /// the local list.
    /// </summary>
    public class RemoveDiyData : ErrorCodeReply
    {
        public int PlayerDiyid;
    }

    public class EditorResult
    {
        public EResultCode result;
    }

    public class GetMyDiy : ErrorCodeReply
    {
        public DIYStageProjectModel? StageProjectModel;
    }

    public class GetStageID : ErrorCodeReply
    {
        public DIYStageRecord? DIYStageVo;
    }

    public class SubmitStageID : ErrorCodeReply
    {
        public List<DIYStageRecord>? makeList;
    }

    public class ProjectDeleteReply : ErrorCodeReply
    {
        public int id;
    }

    public class LikedStages
    {
        /// <summary>
        /// The attribute keeps the server's key, so the field could take another name; without it
        /// the list would not be filled from the reply.
        /// </summary>
        [JsonPropertyName("dianZanStage")]
        public List<long>? likeStage;
    }

    public class ProjectScheduleRecord
    {
        public List<int>? makeSchedule;
    }

    /// <summary>The small bodies that name a stage, a project, or both with a verdict.</summary>
    public class StageArgs
    {
        public int gateId;
    }

    public class ProjectStageArgs
    {
        public long id;
        public int gateId;
    }

    /// <summary>
    /// The verdict goes out with the page the review list stands on.
    /// </summary>
    public class AuditArgs
    {
        public long id;
        public int isExamine;
        public int page;
    }
}
