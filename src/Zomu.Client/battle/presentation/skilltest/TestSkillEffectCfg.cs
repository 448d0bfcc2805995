namespace Zomu.Client.Battle.Presentation;

/// <summary>A skill effect row made by hand in the skill-effect test scene: the effect table's columns, filled from a test config, not read from the table.</summary>
public sealed class TestSkillEffectCfg : SkillEffectCfg;
