namespace Zomu.Client.Battle.Session;

/// <summary>The answer to a skill use; its effect comes as the attack push.</summary>
public class UseSkillReply : CommonResult
{
    /// <summary>The <see cref="ESkillType"/> of the accepted skill.</summary>
    public int skillType;
}
