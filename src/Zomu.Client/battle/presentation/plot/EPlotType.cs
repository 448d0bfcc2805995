namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The step types of a plot. The member names are also the texts of the editor's step-type list;
/// the numbers are sparse and the gaps name no step.
/// </summary>
public enum EPlotType
{
    创建机甲 = 0,
    删除机甲 = 1,
    隐藏机甲 = 2,
    显示机甲 = 3,
    机甲移动 = 4,
    改变方向 = 5,
    播放动作 = 10,
    播放特效 = 11,
    播放声音 = 12,
    播放背景音乐 = 13,
    屏幕震动 = 14,
    删除特效 = 15,
    相机聚焦 = 21,
    卡牌对话 = 22,
    黑屏文字 = 23,
    传送机甲 = 24,
    剧情旁白 = 25,
    使用技能 = 31,
    添加Buff = 32,
    移除Buff = 33,
    改变基础数值 = 34,
    完全恢复 = 41,
    触发引导 = 42,
    设置自动战斗 = 43,
    改变天气特效 = 51,
    恢复原天气特效 = 52,
}
