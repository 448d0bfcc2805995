/*
 * Plain data shapes for the Role module's JSON, without behaviour. Shapes that extend CommonResult
 * carry a result code to check before their own fields are used; the others have no such code.
 * Renaming a field changes the JSON key it is matched with.
 */
namespace Zomu.Client.Session;

/// <summary>Wire records of the Role module; field names are the JSON keys.</summary>
public static class UIRoleNetVo
{
    public sealed class CreatePlayerCVo
    {
        public int startCardId;
        public string icon = string.Empty;
        public string name = string.Empty;
        public int scriptId;
    }

    public sealed class PlayerCreateSvo : CommonResult
    {
        /// <summary>
        /// Stays null when the reply has no such key, as a refused creation may, so check it before
        /// use.
        /// </summary>
        public PlayerVo? playerBaseSVo;
    }

    public sealed class NotifyLeaveGameSVo
    {
        public int leaveType;
    }

    public sealed class BuyPowerMaxSVo : CommonResult
    {
        public int powerMax;
    }

    public sealed class RequestAddPowerSVo : CommonResult
    {
        /// <summary>
        /// Stays 0 when the key is absent, which is not a usable time.
        /// </summary>
        public long nextAddPowerTime;
    }

    public sealed class ChangePlayerNameCVo
    {
        public string name = string.Empty;
    }

    public sealed class ChangePlayerNameSVo : CommonResult
    {
        public string? name;
    }

    public sealed class ChangePlayerIconCVo
    {
        public string icon = string.Empty;
    }

    public sealed class ChangePlayerIconSVo : CommonResult
    {
        public string? icon;
    }

    public sealed class ChangePlayerTitleCVo
    {
        public string title = string.Empty;
    }

    public sealed class ChangePlayerTitleSVo : CommonResult
    {
        public string? title;
    }

    public sealed class SaveGuideIdCVo
    {
        public string guide = string.Empty;
    }

    public sealed class ChongLianCVo
    {
        public long playerId;
    }

    public sealed class ChongLianSVo : CommonResult
    {
        public bool isInBattle;
    }

    public sealed class RequestAddCouponSVo
    {
        /// <summary>
        /// With no result code beside it, this time is the only thing the record tells; 0 means
        /// none was sent.
        /// </summary>
        public long nextAddCouponTime;
    }

    public sealed class PushRoleParamSVo
    {
        public int paramType;
        /// <summary>
        /// Text for every kind of parameter; paramType decides whether it is to be read as a
        /// number.
        /// </summary>
        public string? paramValue;
    }
}
