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
    public DIYCharaModel? CardItem;
}
