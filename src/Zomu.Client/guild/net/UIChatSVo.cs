namespace Zomu.Client.Guild;

/// <summary>One chat message as the server sends it.</summary>
public class UIChatSVo
{
    /// <summary>World 0, guild 1, system 2, private 3.</summary>
    public int channel;

    /// <summary>1 marks a notice whose links can be tapped.</summary>
    public int type;

    public long player_id;
    public string? name;

    /// <summary>0 for a text line, else the expression's row.</summary>
    public int expressionId;

    public string? content;

    /// <summary>Set by the client once the player has seen the message.</summary>
    public bool isRead;

    /// <summary>The send time as date-and-time text.</summary>
    public string? time;

    public string? targetPlayerName;

    /// <summary>0 for a player's line, else the notice template that gives the text.</summary>
    public int noticeId;

    /// <summary>The template's parameters, each a kind and a value joined by a colon.</summary>
    public List<string>? paramString;

    /// <summary>The line's text: the typed content, or the notice template filled with its parameters.</summary>
    public string LanguageContent
    {
        get
        {
            if (noticeId == 0) return content ?? string.Empty;
            if (NoticeCfgHelper.instance.GetCfg(noticeId) is not { } notice) return content ?? string.Empty;
            // the parameters are names and texts of players and the server: a role may be named like a language key
            var args = TextUtil.ParamToLocal(paramString ?? new List<string>())?.ToArray<object?>() ?? Array.Empty<object?>();
            return Language.textFilled(notice.content, args);
        }
    }
}
