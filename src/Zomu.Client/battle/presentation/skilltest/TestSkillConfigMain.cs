namespace Zomu.Client.Battle.Presentation;

/// <summary>The main attacker of the skill-effect test scene, and which merge partners strike with it.</summary>
public sealed class TestSkillConfigMain : TestSkillConfig
{
    public bool 含羁绊1;
    public bool 含羁绊2;
}
