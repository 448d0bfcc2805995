namespace Zomu.Client.Diystage;

/// <summary>A user-made character: a monster template plus the player's picture addresses.</summary>
public class DIYCharaModel
{
    public EditBuildTapType TapType;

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

    public string? edit_chara_icon;

    /// <summary>Picture address of the portrait that dialogue steps show.</summary>
    public string? edit_chara_texture;

    /// <summary>Every new character holds one, not a draft.</summary>
    public EditDiyNoSave IsNoSave = new();

    /// <summary>
    /// The picture addresses to download for the character: a 3D template's texture first, then the pixel sheets,
    /// the icon and the portrait; texts that are no address are left out, and each address once.
    /// </summary>
    public List<string> UrlList()
    {
        var urls = new List<string>();
        foreach (var url in new[]
                 {
                     ThreeDTexture, edit_stand_texture, edit_move_texture, edit_Attack_texture, edit_eva_texture,
                     edit_skill_texture, edit_Aoe_texture, edit_chara_icon, edit_chara_texture,
                 })
        {
            if (StringUtil.IsHttp(url) && !urls.Contains(url!)) urls.Add(url!);
        }
        return urls;
    }
}
