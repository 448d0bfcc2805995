using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>One step of a plot; which fields a step reads depends on its <see cref="plotType"/>.</summary>
public class PlotCfgStep
{
    /// <summary>1-based position of the step in its plot.</summary>
    public int stepId = 1;

    /// <summary>Milliseconds on the scaled battle clock before the next step.</summary>
    public int delayTime;

    /// <summary>The step's main argument: an animation, effect, sound, language key, skill slot or number by type.</summary>
    public string value = string.Empty;

    /// <summary>The monster a summon step creates.</summary>
    public int modelId;

    /// <summary>Alias of the actor the step acts on; several joined by ',' for remove, hide and show.</summary>
    public string modelAlias = string.Empty;

    /// <summary>Aliases of a use-skill step's targets, joined by ','.</summary>
    public string targetAlias = string.Empty;

    /// <summary>Language key of the narrator's name.</summary>
    public string narratageName = string.Empty;

    /// <summary>The narrator's portrait: an icon name or a picture address.</summary>
    public string narratageIcon = string.Empty;

    /// <summary>Background picture of the dialogue or black-screen panel: a texture name or a picture address.</summary>
    public string background = string.Empty;

    public int alpha;

    /// <summary>HP a use-skill step takes from each target.</summary>
    public int skillDamage;

    public bool cameraFocus = true;

    /// <summary>Side of the narration box when the narrator has both a name and a portrait.</summary>
    public bool isLeft = true;

    /// <summary>Cell on the map, both from 1.</summary>
    public int x;

    public int y;

    /// <summary>Facing of an actor.</summary>
    public int d;

    public EPlotType plotType;

    public EPlotBaseValue baseValueType;

    /// <summary>A user-made character shown for a summoned actor; none for level plots.</summary>
    public DIYCharacterModel? CardItem;

    /// <summary>The step's line in editor lists: id, step type, actor mark.</summary>
    public string StepText() =>
        stepId.ToString(CultureInfo.InvariantCulture) + " " + DiyLanguage.GetEPlotTypeLan(plotType) + " " + CardMark();

    /// <summary>The alias of the actor the step is about, for the types that name one actor; empty for the rest.</summary>
    public string CardMark() => plotType switch
    {
        EPlotType.创建机甲 or EPlotType.删除机甲 or EPlotType.机甲移动 or EPlotType.改变方向 or EPlotType.播放动作
            or EPlotType.卡牌对话 or EPlotType.传送机甲 or EPlotType.使用技能 or EPlotType.添加Buff or EPlotType.移除Buff
            or EPlotType.完全恢复 => modelAlias,
        _ => string.Empty,
    };

    public Vector2 vector2() => new(x, y);

    /// <summary>The narrator has both a name and a portrait.</summary>
    public bool HasNarratageName() => narratageName.Length > 0 && narratageIcon.Length > 0;

    /// <summary>The user-made character's portrait address; only for a step that carries one.</summary>
    public string? Getcharatexture() => CardItem?.edit_character_texture;

    /// <summary>A copy of every field but the user-made character, which the copy does not share.</summary>
    public PlotCfgStep Clone()
    {
        var copy = (PlotCfgStep)MemberwiseClone();
        copy.CardItem = null;
        return copy;
    }

    /// <summary>The picture addresses the step needs downloaded before it shows, in the order it shows them.</summary>
    public List<string> TextureUrlList()
    {
        var urls = new List<string>();
        switch (plotType)
        {
            case EPlotType.创建机甲:
                if (CardItem != null) urls.AddRange(CardItem.UrlList());
                break;
            case EPlotType.卡牌对话:
                if (StringUtil.IsHttp(background)) urls.Add(background);
                else if (CardItem?.edit_character_texture is { } portrait && StringUtil.IsHttp(portrait)) urls.Add(portrait);
                break;
            case EPlotType.黑屏文字:
                if (StringUtil.IsHttp(background)) urls.Add(background);
                break;
            case EPlotType.剧情旁白:
                if (StringUtil.IsHttp(narratageIcon)) urls.Add(narratageIcon);
                if (StringUtil.IsHttp(background)) urls.Add(background);
                break;
        }
        return urls;
    }
}
