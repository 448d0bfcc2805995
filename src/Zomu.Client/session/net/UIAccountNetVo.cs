namespace Zomu.Client.Session;

/// <summary>Wire records of the Account module; field names are the JSON keys.</summary>
public static class UIAccountNetVo
{
    public sealed class UILoginAccountCVo
    {
        public string user = string.Empty;
        public string password = string.Empty;
        public string device = string.Empty;
        public string visitor_name = string.Empty;
        public int platformId;
        public int serverId;
    }

    public sealed class UILoginAccountSVo : CommonResult
    {
        /// <summary>Carried, not read.</summary>
        public string? lock_date;
        public int account_id;
        public bool visitor;
        public bool unbindQuestion;

        /// <summary>Absent when the account has no role on this server yet.</summary>
        public PlayerVo? playerBaseSVo;
    }

    public sealed class UILoginBindAccountCVo
    {
        public string name = string.Empty;
        public string password = string.Empty;
    }

    /// <summary>The reply of a binding of the visitor account.</summary>
    public sealed class UILoginBindAccountSVo : CommonResult;

    /// <summary>The reply of a binding of the security e-mail.</summary>
    public sealed class UILoginBindQuestionSVo : CommonResult;

    public sealed class UILoginBindQuestionCVo
    {
        public string email = string.Empty;
        public string code = string.Empty;
    }

    public sealed class UILoginChangePasswordCVo
    {
        public string oldPassword = string.Empty;
        public string newPassword = string.Empty;
    }

    public sealed class SetLanguageCVo
    {
        public int languageType;
    }

    public sealed class GetEmailCodeCVo
    {
        public string email = string.Empty;
    }
}
