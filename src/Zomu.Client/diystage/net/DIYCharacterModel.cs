using System.Text.Json.Serialization;

namespace Zomu.Client.Diystage;

/// <summary>A user-made character: a monster template plus the player's picture addresses.</summary>
public class DIYCharacterModel
{
    public EditDiyTabType TapType;

    /// <summary>The monster template.</summary>
    public int Cardid;

    public string? edit_name;

    /// <summary>The server's id of the saved character.</summary>
    public int PlayerDiyid;

    /// <summary>Picture addresses of the pixel template's animation sheets.</summary>
    public string? edit_Attack_texture;

    public string? edit_Aoe_texture;
    public string? edit_stand_texture;
    public string? edit_move_texture;
    public string? edit_skill_texture;
    public string? edit_eva_texture;

    /// <summary>Picture address of a 3D template's texture.</summary>
    public string? ThreeDTexture;

    [JsonPropertyName("edit_chara_icon")]
    public string? edit_character_icon;

    /// <summary>Picture address of the portrait that dialogue steps show.</summary>
    [JsonPropertyName("edit_chara_texture")]
    public string? edit_character_texture;

    /// <summary>Every new character holds one, not a draft.</summary>
    public EditDiyNoSave IsNoSave = new();

    [JsonPropertyName("CharaCfg")]
    internal MonsterCfg? CharacterCfg;

    public DIYCharacterModel()
    {
    }

    public DIYCharacterModel(
        int cardid, string? name, string? attack, string? aoe, string? stand, string? move, string? skill, string? eva,
        string? icon, string? portrait, string? threeD)
    {
        Cardid = cardid;
        edit_name = name;
        edit_Attack_texture = attack;
        edit_Aoe_texture = aoe;
        edit_stand_texture = stand;
        edit_move_texture = move;
        edit_skill_texture = skill;
        edit_eva_texture = eva;
        edit_character_icon = icon;
        edit_character_texture = portrait;
        ThreeDTexture = threeD;
    }

    /// <summary>The template row: a draft's on every call, a saved character's looked up once.</summary>
    public MonsterCfg? GetMonSter()
    {
        if (IsNoSave.IsNoSave) return MonsterCfgHelper.instance.GetCfg(IsNoSave.MonshId);
        return CharacterCfg ??= MonsterCfgHelper.instance.GetCfg(Cardid);
    }

    public MonsterType? Monstertype() => GetMonSter()?.type;

    /// <summary>The sheet address that serves an animation state; the eva sheet serves the hit and weak states too.</summary>
    public string? ReturnUrl(ModelState state) => state switch
    {
        ModelState.Stand => edit_stand_texture,
        ModelState.Move => edit_move_texture,
        ModelState.Attack => edit_Attack_texture,
        ModelState.Eva or ModelState.Hit or ModelState.Weak => edit_eva_texture,
        ModelState.skill => edit_skill_texture,
        ModelState.AOE => edit_Aoe_texture,
        ModelState.ThreeDTexture => ThreeDTexture,
        _ => null,
    };

    /// <summary>
    /// The addresses to download before the character shows: a 3D template's texture, or a pixel template's sheets
    /// in state order, each once, when they are valid sheet addresses; then the icon and the portrait as they stand.
    /// </summary>
    public List<string> UrlList()
    {
        var urls = new List<string>();
        switch (Monstertype())
        {
            case MonsterType.ThreeDTemplate:
                if (IsSheet(ThreeDTexture, ModelState.ThreeDTexture)) urls.Add(ThreeDTexture!);
                break;
            case MonsterType.PixelTemplate:
                foreach (var state in Enum.GetValues<ModelState>())
                {
                    var url = ReturnUrl(state);
                    if (IsSheet(url, state) && !urls.Contains(url!)) urls.Add(url!);
                }
                break;
        }
        if (edit_character_icon != null) urls.Add(edit_character_icon);
        if (edit_character_texture != null) urls.Add(edit_character_texture);
        return urls;
    }

    private static bool IsSheet(string? url, ModelState state) => !string.IsNullOrEmpty(url) && !StringUtil.IsUrlError(url, state);
}
