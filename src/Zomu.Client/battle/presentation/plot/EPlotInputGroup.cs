namespace Zomu.Client.Battle.Presentation;

/// <summary>The plot editor's input groups, by which a step type says which inputs it shows.</summary>
public enum EPlotInputGroup
{
    DelayTime = 0,
    ModelId = 1,
    ModelMark = 2,
    BaseValueType = 3,
    TargetModelMark = 4,
    NarratageName = 5,
    NarratageIcon = 6,
    CameraFocus = 7,
    SkillDamage = 8,
    Value = 9,
    PosXY = 10,
    D = 11,
    BackGround = 12,
    Alpha = 13,
    IsLeft = 14,
    OriginalToggleSet = 15,
    SelectFile = 16,
}
