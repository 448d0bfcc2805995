/*
 * Holds the plain bodies of the user-made stage messages. UINUildingRequest fills the request ones
 * and the socket writes them out, so renaming a field changes the message itself.
 */
namespace Zomu.Client.Diystage;

/// <summary>Wire records of the user-made stage module; field names are the JSON keys.</summary>
public static class UIBuildingNetVo
{
    public class MakeInfoPageCVo
    {
        public int pageCount;
        public int type;
    }

    public class MakePlayerIdCVo
    {
        /// <summary>
        /// The same body serves the like request and the schedule request; only the command number
        /// tells them apart.
        /// </summary>
        public long id;
    }

    public class MakeInfoNameCVo
    {
        public string name = string.Empty;
    }

    /// <summary>
    /// Base for replies that report a code next to their data; MakeInfoSVo and MakeInfoNameSVo
    /// declare their own error field instead.
    /// </summary>
    public class Error
    {
        public EResultCode error;
    }

    public class MakeInfoSVo
    {
        public int type;
        /// <summary>
        /// Stays null when the body leaves the key out, so a reader can tell a missing list from an
        /// empty one.
        /// </summary>
        public List<DIYStageProjectModel>? model;
        public int pageCount;
        public EResultCode error;
    }

    public class MakeInfoNameSVo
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

    /// <summary>
    /// Used as a request too: UINUildingRequest sets PlayerDiyid and leaves the inherited error at
    /// its default.
    /// </summary>
    public class RemoveDiyData : Error
    {
        public int PlayerDiyid;
    }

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
        public DIYStageVo? DIYStageVo;
    }

    public class SubmitStageID : Error
    {
        public List<DIYStageVo>? makeList;
    }

    public class MakeDeleteSVo : Error
    {
        public int id;
    }

    public class DianZanStage
    {
        public List<long>? dianZanStage;
    }

    public class MakeScheduleVo
    {
        public List<int>? makeSchedule;
    }

    /// <summary>The small bodies that name a stage, a project, or both with a verdict.</summary>
    public class GateCVo
    {
        public int gateId;
    }

    public class ProjectGateCVo
    {
        public long id;
        public int gateId;
    }

    /// <summary>
    /// The page is the one the review list stands on, taken from the data manager at sending time.
    /// </summary>
    public class AuditCVo
    {
        public long id;
        public int isExamine;
        public int page;
    }
}
