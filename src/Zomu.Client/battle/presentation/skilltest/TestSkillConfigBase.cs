namespace Zomu.Client.Battle.Presentation;

/// <summary>One actor of the skill-effect test scene, placed by hand: the card model to show, its cell and facing.</summary>
public class TestSkillConfigBase : Behaviour
{
    /// <summary>The name of the card model to show.</summary>
    public string 配置ID = string.Empty;

    /// <summary>The cell, each from 1 to <see cref="TestSkillEffectMain.MaxCell"/>.</summary>
    public int x;

    public int y;

    public EDirection d;
}
