using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>One chat message as the server sends it.</summary>
public class UIChatMessageRecord
{
    /// <summary>World 0, guild 1, system 2, private 3.</summary>
    public int channel;

    /// <summary>1 marks a notice whose links can be tapped.</summary>
    public int type;

    public long player_id;

    /// <summary>The sender's name; empty for a system line.</summary>
    public string? name;

    public string? nameColor;
    public int vipLevel;

    /// <summary>0 for a text line, else the expression's row.</summary>
    public int expressionId;

    public string? content;
    public string link = string.Empty;
    public int link_type;
    public string? videoId;

    /// <summary>Set by the client once the player has seen the message.</summary>
    public bool isRead;

    /// <summary>The send time as date-and-time text.</summary>
    public string? time;

    /// <summary>A private message's receiver; 0 outside the private channel.</summary>
    public long targetPlayerId;

    public string? targetPlayerName;

    /// <summary>0 for a player's line, else the notice template that gives the text.</summary>
    public int noticeId;

    /// <summary>The template's parameters, each a kind and a value joined by a colon.</summary>
    public List<string>? paramString;

    private NoticeCfg? _notice;
    private bool _noticeLooked;

    /// <summary>The sender's name, or the system's for a system line.</summary>
    public string Name => string.IsNullOrEmpty(name) ? Language.text("ui_chat_system") : name;

    /// <summary>The template row of <see cref="noticeId"/>, looked up once.</summary>
    public NoticeCfg? notice
    {
        get
        {
            if (_noticeLooked) return _notice;
            _noticeLooked = true;
            _notice = noticeId == 0 ? null : NoticeCfgHelper.instance.GetCfg(noticeId);
            return _notice;
        }
    }

    /// <summary>The send time; the earliest date when the text is empty or unreadable, so such a line sorts first and counts as read.</summary>
    public DateTime SendTime => ParseTime(time);

    /// <summary>The line's text: the typed content, or the notice template filled with its parameters.</summary>
    public string LanguageContent
    {
        get
        {
            if (noticeId == 0) return content ?? string.Empty;
            if (notice is not { } row) return content ?? string.Empty;
            // the parameters are names and texts of players and the server: a role may be named like a language key
            var args = TextUtil.ParamToLocal(paramString ?? new List<string>())?.ToArray<object?>() ?? Array.Empty<object?>();
            return Language.textFilled(row.content, args);
        }
    }

    /// <summary>
    /// The line's text as label markup: a notice's template keeps its markup (colours, links) and its parameters show
    /// as written; a typed text, or a notice whose row is missing, shows as typed.
    /// </summary>
    public string MarkupContent
    {
        get
        {
            if (noticeId == 0 || notice is not { } row) return LabelTextUtil.Escape(content);
            var args = TextUtil.ParamToLocal(paramString ?? new List<string>())?.ToArray() ?? Array.Empty<string>();
            return Language.textLiteral(row.content, args);
        }
    }

    /// <summary>The value of template parameter <paramref name="index"/>: the text after its kind's colon; null when there is none.</summary>
    public string? ParamValue(int index)
    {
        if (paramString == null || index < 0 || index >= paramString.Count || paramString[index] is not { } param) return null;
        var colon = param.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? null : param[(colon + 1)..];
    }

    public static DateTime ParseTime(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return DateTime.MinValue;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at) ? at : DateTime.MinValue;
    }
}
