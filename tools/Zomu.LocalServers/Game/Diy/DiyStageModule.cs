/*
 * Answers requests about user-made stages. The constructor ties each command to a handler, and
 * nearly all handlers run inside Answer, which finds the role by its connection, runs the handler
 * in a store update under one lock, turns the result into JSON and replies. A project moves from
 * Editable to AwaitingReview by Submit, then to Approved or back by Verdict, and edits by its
 * maker return it to Editable. Handlers check everything first and change stored objects last, so
 * a refusal leaves them as they were. Fight and Share also reach the battle and chat modules.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zomu.LocalServers.Game;

/// <summary>
/// User-made stages: the browse lists, search and likes, the role's own project and stages, review by game masters,
/// stage battles and the role's characters. Identity and standing come from the session, never from the body: what a
/// body may change of a project is its name, cover and language, and of an own stage its name, level, map and plots.
/// </summary>
public sealed class DiyStageModule : GameModule
{
    public const int PageSize = 10;
    /// <summary>
    /// The level from which MyProject creates a project for a role that has none.
    /// </summary>
    public const int BuildCopyLevel = 8;
    public const int MaxStages = 10;
    public const int MaxPlots = 12;
    /// <summary>
    /// Measured on the UTF-8 form of a plot script, so 262,144 bytes hold fewer characters once the
    /// text leaves ASCII.
    /// </summary>
    public const int MaxPlotBytes = 256 * 1024;

    /// <summary>The longest names and plot parameter the client's inputs let a maker type.</summary>
    public const int MaxProjectName = 200;
    public const int MaxStageName = 40;
    public const int MaxPlotValue = 16;
    /// <summary>
    /// Used by Fight when a stage's mapId is 0, which SaveStage accepts as no map chosen.
    /// </summary>
    public const int DefaultMap = 2001;
    /// <summary>
    /// NoName and NoCover are reply codes of their own, so the client can tell a missing name or
    /// cover from a general refusal.
    /// </summary>
    public const int NoName = 4001;
    public const int NoCover = 4002;
    /// <summary>
    /// Approved, AwaitingReview and Editable are the values of isExamine that the handlers compare.
    /// Browsing, liking, challenging and sharing ask for Approved, while Submit takes only
    /// Editable.
    /// </summary>
    public const int Approved = 3;
    public const int AwaitingReview = 2;
    public const int Editable = 1;

    /// <summary>
    /// Guards projects and role data across connections. Code that runs outside Answer, such as the
    /// win callback in Fight, must take it too before it changes them.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// Rises by one for each project created or approved, to keep their approvedAt values apart;
    /// read and raised only inside Answer, so under the lock.
    /// </summary>
    private long _clock = 1000;

    public DiyStageModule(GameWorld world)
        : base(GameModuleId.DiyStage, world)
    {
        // This handler only writes the request to the log and sends no reply.
        On(DiyStageCommand.EditorData, r => ServerLog.Write("user-made stages: editor data asked: " + r.Text));
        On(DiyStageCommand.List, List);
        On(DiyStageCommand.Search, Search);
        On(DiyStageCommand.Like, Like);
        On(DiyStageCommand.Submit, Submit);
        On(DiyStageCommand.Verdict, Verdict);
        On(DiyStageCommand.DeleteStage, DeleteStage);
        // The three fight commands share one handler; the number is the battle type, which decides
        // whose project is searched and who may enter: 12 for a challenge, 13 for a review, 15 for
        // a test.
        On(DiyStageCommand.Challenge, r => Fight(r, 12));
        On(DiyStageCommand.ChallengeReview, r => Fight(r, 13));
        On(DiyStageCommand.TestStage, r => Fight(r, 15));
        On(DiyStageCommand.Cleared, Cleared);
        On(DiyStageCommand.SaveCharacter, SaveCharacter);
        On(DiyStageCommand.Characters, Characters);
        On(DiyStageCommand.RemoveCharacter, RemoveCharacter);
        On(DiyStageCommand.MyProject, MyProject);
        On(DiyStageCommand.NewStage, NewStage);
        On(DiyStageCommand.SaveStage, SaveStage);
        On(DiyStageCommand.SaveProject, SaveProject);
        On(DiyStageCommand.Likes, r => Answer(r, (_, p) => new { dianZanStage = p.diy.likes.ToList() }));
        On(DiyStageCommand.Share, Share);
        On(DiyStageCommand.AddTrial, AddTrial);
    }

    /// <summary>Every project there is, the samples and the roles' own, under the store's lock.</summary>
    private List<DiyProject> All()
    {
        // ToList copies the list but not its projects: adding the roles' own below leaves the
        // stored list alone, while a change to a project found here reaches the stored object.
        var all = World.Store.DiyProjects(list => list.ToList(), false, DiySamples.Make);
        foreach (var player in World.Store.Players())
        {
            if (player.diy.project is not { } own) continue;
            // a seeded project names no maker: it is the role's, one project per maker
            own.projectID = player.guid;
            own.makerPlayerId = player.guid.ToString(CultureInfo.InvariantCulture);
            // Fills in only an empty maker name; a later change of the player's name reaches the
            // project through SaveProject.
            if (own.makerName.Length == 0) own.makerName = player.name;
            all.Add(own);
        }
        return all;
    }

    /// <summary>
    /// Builds the whole list again on each call, which also refreshes the ids and maker fields that
    /// the search depends on. Gives null when no project has the id.
    /// </summary>
    private DiyProject? Find(long id) => All().Find(p => p.projectID == id);

    /// <summary>Answers under the store's lock with what <paramref name="act"/> makes of the role; the change is saved.</summary>
    private void Answer(GameRequest r, Func<JsonElement, GamePlayer, object> act)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            // Handlers differ in whether they report under error or result, so this shared refusal
            // carries both keys.
            r.Reply(new { error = GameResult.PlayerNotFound, result = GameResult.PlayerNotFound });
            return;
        }
        using var doc = r.Json();
        var body = doc.RootElement;
        JsonNode reply;
        // the reply is written under the lock too: another connection may be changing the same projects meanwhile
        lock (_gate)
        {
            object made = null!;
            // The handler's result is carried out of the update through a captured variable, so
            // made holds a value only once Update has run the callback.
            World.Store.Update(player, p => made = act(body, p));
            reply = Shown(made);
        }
        // a sample project changed beside the roles is saved with them
        World.Store.DiyProjects(_ => 0, true);
        // Sent after the lock is released, which is possible because the reply is by now a
        // separate JSON tree.
        r.Reply(reply);
    }

    /// <summary>The reply as sent: a kept picture path ("diypics/...") as an absolute address of this run's content server.</summary>
    private JsonNode Shown(object reply)
    {
        // Works on a serialized copy, so rewriting addresses and dropping approvedAt changes the
        // reply and leaves the stored project with its kept path and sort value.
        var node = JsonSerializer.SerializeToNode(reply, LocalGameServer.JsonOptions)!;
        foreach (var project in Projects(node))
        {
            if (project["bgIconUrl"]?.GetValue<string>() is { } url) project["bgIconUrl"] = DiyPictures.Shown(url, World.ContentAddress);
            project.Remove("approvedAt");
        }
        foreach (var chara in CharacterObjects(node))
        {
            foreach (var key in CharacterAddresses)
            {
                if (chara[key] is JsonValue v && v.TryGetValue<string>(out var url)) chara[key] = DiyPictures.Shown(url, World.ContentAddress);
            }
        }
        return node;
    }

    private static IEnumerable<JsonObject> Projects(JsonNode? node) => Objects(node, "projectID");

    /// <summary>
    /// The reply to RemoveCharacter has this key too, but none of the address keys, so it passes
    /// through unchanged.
    /// </summary>
    private static IEnumerable<JsonObject> CharacterObjects(JsonNode? node) => Objects(node, "PlayerDiyid");

    /// <summary>
    /// Walks the tree depth first and yields each object that has the key, at any depth, so a
    /// handler may nest projects or characters as it likes in its reply.
    /// </summary>
    private static IEnumerable<JsonObject> Objects(JsonNode? node, string key)
    {
        switch (node)
        {
            case JsonObject o:
                // The object is handed out before its members are listed, so the caller can set or
                // remove keys on it while the walk is paused; yielding it after the loop has begun
                // would lose that order.
                if (o.ContainsKey(key)) yield return o;
                foreach (var (_, v) in o.ToList())
                {
                    foreach (var p in Objects(v, key)) yield return p;
                }
                break;
            case JsonArray a:
                foreach (var v in a)
                {
                    foreach (var p in Objects(v, key)) yield return p;
                }
                break;
        }
    }

    /// <summary>
    /// Falls back to missing when the body is no object, the key is absent, or the value is not a
    /// whole number in int range: "5" as text, 1.5 and 3000000000 all do. The kind checks come
    /// first because JsonElement throws when read as the wrong kind.
    /// </summary>
    private static int Int(JsonElement body, string key, int missing = 0) =>
        body.ValueKind == JsonValueKind.Object && body.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : missing;

    /// <summary>
    /// Same rules as Int over the long range, with 0 for whatever can't be read.
    /// </summary>
    private static long Long(JsonElement body, string key) =>
        body.ValueKind == JsonValueKind.Object && body.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out var i) ? i : 0;

    /// <summary>
    /// Gives null both for an absent key and for a value that is no string; a caller that must tell
    /// them apart has to look at the element itself, as SaveCharacter does for addresses.
    /// </summary>
    private static string? Text(JsonElement body, string key) =>
        body.ValueKind == JsonValueKind.Object && body.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private void List(GameRequest r) => Answer(r, (body, player) =>
    {
        var type = Int(body, "type");
        // Counts from 0, and the cap of 1000 keeps the product with PageSize far from overflow.
        var pages = Math.Clamp(Int(body, "pageCount"), 0, 1000);
        var all = All();
        List<DiyProject> list;
        switch (type)
        {
            case 0: list = all.Where(p => p.isExamine == Approved).OrderByDescending(p => p.approvedAt).ToList(); break;
            case 1: list = all.Where(p => p.isExamine == Approved).OrderByDescending(p => p.goodCount).ToList(); break;
            case 2: list = all.Where(p => p.isExamine == Approved).OrderByDescending(p => p.playCount).ToList(); break;
            // Follows the order in which the role added its trials. Ids that no longer match a
            // project become null and are dropped by OfType, and projects back in editing are
            // hidden but stay in the trial list.
            case 3: list = player.diy.trial.Select(id => all.Find(p => p.projectID == id)).OfType<DiyProject>().Where(p => p.isExamine == Approved).ToList(); break;
            // For a player who is no game master the guard fails and the request falls to the
            // refusal below.
            case 4 when player.isGM == 1: list = all.Where(p => p.isExamine == AwaitingReview).ToList(); break;
            default:
                ServerLog.Write("user-made stages: list " + type + " refused to player " + player.guid);
                return new { type, model = new List<DiyProject>(), pageCount = 0, error = GameResult.NotPossible };
        }
        // The reply holds every row from the start, not just the newest page. With 25 matches, a
        // pageCount of 2 asks for up to 30 and gets 25, reported as (25 + 9) / 10 = 3 pages.
        var taken = list.Take((pages + 1) * PageSize).ToList();
        return new { type, model = taken, pageCount = (taken.Count + PageSize - 1) / PageSize, error = GameResult.Ok };
    });

    private void Search(GameRequest r) => Answer(r, (body, _) =>
    {
        var name = Text(body, "name") ?? string.Empty;
        // An empty name is caught first, since every project name contains the empty string and
        // the search would return all approved projects.
        var found = name.Length == 0 ? new List<DiyProject>() : All().Where(p => p.isExamine == Approved && p.projectName.Contains(name, StringComparison.OrdinalIgnoreCase)).ToList();
        return new { type = 5, model = found, pageCount = 0, error = GameResult.Ok };
    });

    private void Like(GameRequest r) => Answer(r, (body, player) =>
    {
        var id = Long(body, "id");
        var project = Find(id);
        // The pattern also rejects null. The own project is recognised by its id, which All sets
        // to the role's guid, and the likes list limits a role to one like per project.
        if (project is not { isExamine: Approved } || project.projectID == player.guid || player.diy.likes.Contains(id))
        {
            ServerLog.Write("user-made stages: like of project " + id + " by player " + player.guid + " refused");
            return new { error = GameResult.NotPossible };
        }
        project.goodCount++;
        player.diy.likes.Add(id);
        return new { model = project, error = GameResult.Ok };
    });

    /// <summary>
    /// Checks the state before the contents, so a project already waiting or approved is refused as
    /// such even if its name or cover is empty.
    /// </summary>
    private void Submit(GameRequest r) => Answer(r, (_, player) =>
    {
        var project = player.diy.project;
        if (project is not { isExamine: Editable }) return new { result = GameResult.NotPossible };
        if (project.projectName.Trim().Length == 0) return new { result = NoName };
        if (project.bgIconUrl.Trim().Length == 0) return new { result = NoCover };
        project.isExamine = AwaitingReview;
        return new { result = GameResult.Ok };
    });

    /// <summary>
    /// Only a game master may decide, and only while the project waits, so a second verdict on the
    /// same project is refused.
    /// </summary>
    private void Verdict(GameRequest r) => Answer(r, (body, player) =>
    {
        var project = Find(Long(body, "id"));
        if (player.isGM != 1 || project is not { isExamine: AwaitingReview }) return new { result = GameResult.NotPossible };
        // Only 1 approves; any other value, or none at all, sends the project back to its maker
        // for editing.
        if (Int(body, "isExamine") == 1)
        {
            project.isExamine = Approved;
            project.version++;
            // The division comes first, giving whole seconds, and the counter is added to them.
            // Two approvals within one second therefore still differ, the later one being higher,
            // which the newest-first order of list type 0 relies on.
            project.approvedAt = ++_clock + DateTime.UtcNow.Ticks / 10_000_000;
        }
        else
        {
            project.isExamine = Editable;
        }
        return new { result = GameResult.Ok };
    });

    /// <summary>
    /// Called after each change to a project or its stages. Without it, altered content would stay
    /// approved without having been reviewed; with it, the project leaves the public lists until it
    /// is submitted and approved again. A value of 0 also becomes Editable, the only state Submit
    /// accepts.
    /// </summary>
    private static void Edited(DiyProject project)
    {
        if (project.isExamine is AwaitingReview or Approved or 0) project.isExamine = Editable;
    }

    private void DeleteStage(GameRequest r) => Answer(r, (body, player) =>
    {
        var gate = Int(body, "gateId");
        var project = player.diy.project;
        // Looks only in the role's own project, so an id from elsewhere is refused, as is a role
        // without a project. The remaining stages keep their ids.
        if (project?.stageList.Find(s => s.stageId == gate) is not { } stage) return new { error = GameResult.NotPossible, id = gate };
        project.stageList.Remove(stage);
        Edited(project);
        return new { error = GameResult.Ok, id = gate };
    });

    private void Fight(GameRequest r, int battleType) => Answer(r, (body, player) =>
    {
        var gate = Int(body, "gateId");
        // A test fight ignores the id in the body and uses the role's own project, whatever its
        // review state.
        DiyProject? project = battleType == 15 ? player.diy.project : Find(Long(body, "id"));
        var stage = project?.stageList.Find(s => s.stageId == gate);
        var key = project?.projectID.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        // The fallback list serves only the check below and isn't stored; a list is added to the
        // role when a stage is first won.
        var cleared = player.diy.cleared.GetValueOrDefault(key) ?? new List<int>();
        // A challenge may repeat a cleared stage or take the next one. With stages 1, 3 and 4 and
        // only 1 cleared, 1 and 3 are open and 4 is refused. When all are cleared NextStage gives
        // null, which equals no id. A test needs no further check, as its project is already the
        // role's own.
        var allowed = battleType switch
        {
            12 => project is { isExamine: Approved } && (cleared.Contains(gate) || gate == NextStage(project, cleared)),
            13 => player.isGM == 1 && project is { isExamine: AwaitingReview },
            _ => true,
        };
        if (stage == null || !allowed)
        {
            ServerLog.Write("user-made stages: stage " + gate + " of project " + key + " is not player " + player.guid + "'s to fight as " + battleType);
            return new { result = GameResult.NotPossible };
        }
        Action? won = null;
        if (battleType == 12)
        {
            // Takes the lock and updates the store itself, so it doesn't depend on Answer still
            // being active; if it runs within Answer on the same thread, the lock can be entered
            // again.
            won = () =>
            {
                lock (_gate)
                {
                    World.Store.Update(player, p =>
                    {
                        // Looks the list up anew, because the one read above may be the unstored
                        // fallback or may be out of date by the time the battle is won. The check
                        // after it keeps a repeated win from adding the id twice.
                        if (!p.diy.cleared.TryGetValue(key, out var list)) p.diy.cleared[key] = list = new List<int>();
                        if (!list.Contains(gate)) list.Add(gate);
                    });
                }
            };
        }
        var code = World.Battles.EnterStage(player, battleType, stage.mapId == 0 ? DefaultMap : stage.mapId, won);
        // only a stage entered is a play
        if (battleType == 12 && code == GameResult.Ok) project!.playCount++;
        return new { result = code };
    });

    /// <summary>
    /// The stage a player may fight next: the first in id order not cleared. Ids have gaps once a maker deletes a
    /// stage, so the count of clears says nothing of which stage is next; none when every stage is cleared.
    /// </summary>
    public static int? NextStage(DiyProject project, ICollection<int> cleared) =>
        project.stageList.Select(s => s.stageId).Order().Cast<int?>().FirstOrDefault(id => !cleared.Contains(id!.Value));

    /// <summary>
    /// Reads the clears under the same text form of the project id that Fight writes, and answers
    /// an empty list for a project the role has cleared nothing of.
    /// </summary>
    private void Cleared(GameRequest r) => Answer(r, (body, player) =>
        new { makeSchedule = player.diy.cleared.GetValueOrDefault(Long(body, "id").ToString(CultureInfo.InvariantCulture))?.ToList() ?? new List<int>() });

    /// <summary>The picture addresses a character carries, in the order its record lists them.</summary>
    public static readonly string[] CharacterAddresses =
    [
        "edit_Attack_texture", "edit_Aoe_texture", "edit_stand_texture", "edit_move_texture", "edit_skill_texture", "edit_eva_texture",
        "ThreeDTexture", "edit_chara_icon", "edit_chara_texture",
    ];

    /// <summary>
    /// Limits only new characters; one already kept can still be replaced when the list is full.
    /// </summary>
    public const int MaxCharacters = 50;
    public const int MaxCharacterName = 16;

    /// <summary>The entry kind a saved character carries when it names none: a character of the player's own.</summary>
    public const int OwnCharacter = 2;

    /// <summary>
    /// A new character (id 0) gets the next id, an own one is replaced where it stands; another role's id, a row that is
    /// no template, a long name or an address that is not a short web address changes nothing.
    /// </summary>
    private void SaveCharacter(GameRequest r) => Answer(r, (body, player) =>
    {
        // Has to come first: the TryGetProperty calls further down throw on a body that is no
        // object.
        if (body.ValueKind != JsonValueKind.Object) return CharacterRefused("a body that is no object", player);
        var id = Int(body, "PlayerDiyid");
        // Ids are given from 1 up, so id 0 finds nothing and leaves at as -1, which marks a new
        // character.
        var at = player.diy.characters.FindIndex(c => c["PlayerDiyid"]?.GetValue<int>() == id);
        if (id != 0 && at < 0) return CharacterRefused("character " + id + " is not its own", player);
        var template = Int(body, "Cardid");
        // An unknown row yields null, which is neither 1 nor 2, so this one test covers both a
        // missing row and one of another type.
        if (World.Battles.Options.Content.Monster(template)?.Int("type") is not (1 or 2)) return CharacterRefused("row " + template + " is no template", player);
        if ((Text(body, "edit_name") ?? string.Empty).Length > MaxCharacterName) return CharacterRefused("a name past " + MaxCharacterName + " characters", player);
        foreach (var key in CharacterAddresses)
        {
            // Text would turn a number or object into null, the same as no address, so a value of
            // the wrong kind is refused here before it can pass as empty.
            if (body.TryGetProperty(key, out var v) && v.ValueKind is not (JsonValueKind.String or JsonValueKind.Null)) return CharacterRefused(key + " is no text", player);
            if (!DiyPictures.IsAllowed(Text(body, key))) return CharacterRefused(key + " is no web address of at most " + DiyPictures.MaxAddress, player);
        }
        // An absent key means the player's own kind, 2. A value that is present but no whole
        // number becomes -1, so that the range check refuses it instead of giving it the default.
        var tab = body.TryGetProperty("TapType", out var t) ? (t.ValueKind == JsonValueKind.Number && t.TryGetInt32(out var n) ? n : -1) : OwnCharacter;
        if (tab is < 0 or > 3) return CharacterRefused("TapType is no entry kind", player);
        var draft = new JsonObject { ["IsNoSave"] = false, ["MonshId"] = 0 };
        if (body.TryGetProperty("IsNoSave", out var d) && d.ValueKind != JsonValueKind.Null)
        {
            // Either inner key may be absent, but one that is present must have the right kind;
            // GetBoolean below would throw on anything else.
            if (d.ValueKind != JsonValueKind.Object
                || (d.TryGetProperty("IsNoSave", out var flag) && flag.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                || (d.TryGetProperty("MonshId", out var row) && (row.ValueKind != JsonValueKind.Number || !row.TryGetInt32(out _))))
            {
                return CharacterRefused("IsNoSave is no draft mark", player);
            }
            draft = new JsonObject { ["IsNoSave"] = d.TryGetProperty("IsNoSave", out var f) && f.GetBoolean(), ["MonshId"] = Int(d, "MonshId") };
        }
        if (id == 0 && player.diy.characters.Count >= MaxCharacters) return CharacterRefused("it has " + MaxCharacters + " characters", player);
        // Built from the checked values alone, so other keys in the body are not stored.
        var chara = new JsonObject
        {
            ["TapType"] = tab,
            ["Cardid"] = template,
            ["edit_name"] = Text(body, "edit_name") ?? string.Empty,
            ["PlayerDiyid"] = id,
        };
        foreach (var key in CharacterAddresses) chara[key] = DiyPictures.Kept(Text(body, key));
        chara["IsNoSave"] = draft;
        if (id == 0)
        {
            // Raised only after every check has passed, and RemoveCharacter doesn't lower it, so
            // an id isn't handed out again: with 1 to 3 given and 3 deleted, the next is 4.
            chara["PlayerDiyid"] = ++player.diy.lastCharacterId;
            player.diy.characters.Add(chara);
        }
        else
        {
            player.diy.characters[at] = chara;
        }
        return new { error = GameResult.Ok, diyEmeny = Whole(chara) };
    });

    /// <summary>
    /// A kept character with every key of the client's record, in its order: a character kept by an earlier version
    /// lacks the entry kind and the draft mark, and gets those of a saved character of the player's own.
    /// </summary>
    public static JsonObject Whole(JsonObject kept)
    {
        // Values are cloned because a JsonNode can have only one parent; attaching the kept node
        // itself to the new object would throw.
        var whole = new JsonObject
        {
            ["TapType"] = kept["TapType"]?.DeepClone() ?? OwnCharacter,
            ["Cardid"] = kept["Cardid"]?.DeepClone() ?? 0,
            ["edit_name"] = kept["edit_name"]?.DeepClone() ?? string.Empty,
            ["PlayerDiyid"] = kept["PlayerDiyid"]?.DeepClone() ?? 0,
        };
        // A value that is missing or no string is passed on as null.
        foreach (var key in CharacterAddresses) whole[key] = DiyPictures.Kept(kept[key] is JsonValue v && v.TryGetValue<string>(out var url) ? url : null);
        whole["IsNoSave"] = kept["IsNoSave"] is JsonObject draft ? draft.DeepClone() : new JsonObject { ["IsNoSave"] = false, ["MonshId"] = 0 };
        return whole;
    }

    /// <summary>
    /// The reason goes only to the log, and the client gets the general code. Callers return this
    /// result before they touch the character list.
    /// </summary>
    private static object CharacterRefused(string why, GamePlayer player)
    {
        ServerLog.Write("user-made stages: a character of player " + player.guid + " is refused: " + why);
        return new { error = GameResult.NotPossible };
    }

    /// <summary>
    /// Older records are completed in the reply only; the stored ones stay as they are until saved
    /// again.
    /// </summary>
    private void Characters(GameRequest r) => Answer(r, (_, player) => new { error = GameResult.Ok, diyEmeny = player.diy.characters.ConvertAll(Whole) });

    private void RemoveCharacter(GameRequest r) => Answer(r, (body, player) =>
    {
        var id = Int(body, "PlayerDiyid");
        // The number of removed entries tells whether the character was the role's; a missing id
        // reads as 0, which no given id equals.
        if (player.diy.characters.RemoveAll(c => c["PlayerDiyid"]?.GetValue<int>() == id) == 0)
        {
            ServerLog.Write("user-made stages: character " + id + " is not player " + player.guid + "'s to delete");
            return new { error = GameResult.NotPossible, PlayerDiyid = id };
        }
        return new { error = GameResult.Ok, PlayerDiyid = id };
    });

    private void MyProject(GameRequest r) => Answer(r, (_, player) =>
    {
        // Called for its side effect: it sets the id and maker fields of the role's project, which
        // may lack them, before the project is sent.
        All();
        // A role below the level without a project gets Ok with a null project, not an error.
        if (player.diy.project == null && player.level >= BuildCopyLevel)
        {
            // The bare counter, starting just above 1000, is far below the seconds Verdict writes
            // on approval.
            player.diy.project = new DiyProject { projectID = player.guid, makerName = player.name, makerPlayerId = player.guid.ToString(CultureInfo.InvariantCulture), approvedAt = ++_clock };
        }
        return new { error = GameResult.Ok, StageProjectModel = player.diy.project };
    });

    private void NewStage(GameRequest r) => Answer(r, (_, player) =>
    {
        if (player.diy.project is not { } project || project.stageList.Count >= MaxStages) return new { error = GameResult.NotPossible };
        // One above the highest id in use: stages 1 and 3 give 4, so a gap is not filled.
        // DefaultIfEmpty makes the first stage 1, where Max would throw on an empty list.
        var stage = new DiyStage { stageId = project.stageList.Select(s => s.stageId).DefaultIfEmpty(0).Max() + 1 };
        project.stageList.Add(stage);
        Edited(project);
        return new { error = GameResult.Ok, DIYStageVo = stage };
    });

    private void SaveStage(GameRequest r) => Answer(r, (body, player) =>
    {
        var gate = Int(body, "stageId");
        // Also stops a body that is no object: its id reads as 0, while NewStage numbers from 1,
        // so the TryGetProperty call below gets an object.
        if (player.diy.project is not { } project || project.stageList.Find(s => s.stageId == gate) is not { } stage)
            return Refused("stage " + gate + " is no stage of player " + player.guid);
        var map = Int(body, "mapId");
        // A map other than 0 must exist in the content with mapType 4; an unknown one yields null
        // and is refused too.
        if (map != 0 && World.Battles.Options.Content.Map(map)?.Int("mapType") != 4)
            return Refused("map " + map + " is not offered to user-made stages");
        // An absent level counts as 1, while a 0 that is sent is refused by the range check.
        var level = Int(body, "representLevel", 1);
        if (level is < 1 or > 99) return Refused("level " + level + " is outside 1 to 99");
        var name = Text(body, "stageName") ?? string.Empty;
        if (name.Length > MaxStageName) return Refused("a stage name past " + MaxStageName + " characters");
        // a stage always carries its plots: a list missing or malformed is refused, never taken for no plots
        if (!body.TryGetProperty("plotStr", out var list) || list.ValueKind != JsonValueKind.Array) return Refused("the plot list is no list");
        // Gathered apart from the stage, so a bad plot halfway through the list leaves the stored
        // plots whole.
        var plots = new List<DiyPlot>();
        foreach (var p in list.EnumerateArray())
        {
            if (p.ValueKind != JsonValueKind.Object) return Refused("a plot is no object");
            var script = Text(p, "PoltValue");
            if (script != null && Encoding.UTF8.GetByteCount(script) > MaxPlotBytes) return Refused("a plot is larger than " + MaxPlotBytes + " bytes");
            var value = Text(p, "value") ?? string.Empty;
            if (value.Length > MaxPlotValue) return Refused("a plot parameter past " + MaxPlotValue + " characters");
            plots.Add(new DiyPlot { WinCondition = Int(p, "WinCondition"), value = value, PoltValue = script });
        }
        if (plots.Count > MaxPlots) return Refused("more than " + MaxPlots + " plots");
        // The first write to the stage; new checks belong above it, or a refusal could leave the
        // stage half changed.
        stage.stageName = name;
        stage.representLevel = level;
        stage.mapId = map;
        stage.plotStr = plots;
        Edited(project);
        return new { error = GameResult.Ok, makeList = project.stageList };
    });

    private static object Refused(string why)
    {
        ServerLog.Write("user-made stages: a stage is refused: " + why);
        return new { error = GameResult.NotPossible };
    }

    private void SaveProject(GameRequest r) => Answer(r, (body, player) =>
    {
        // Trimmed before both checks, so a name of blanks counts as none and outer blanks don't
        // count towards the limit.
        var name = Text(body, "projectName")?.Trim() ?? string.Empty;
        if (name.Length == 0) return new { result = NoName };
        if (name.Length > MaxProjectName) return ProjectRefused("a name past " + MaxProjectName + " characters", player);
        var cover = Text(body, "bgIconUrl") ?? string.Empty;
        if (!DiyPictures.IsAllowed(cover)) return ProjectRefused("the cover is no picture path or web address of at most " + DiyPictures.MaxAddress, player);
        // Creates the project only once name and cover have passed, so a refused first save leaves
        // the role without one.
        var project = player.diy.project ??= new DiyProject { projectID = player.guid, approvedAt = ++_clock };
        project.projectName = name;
        project.bgIconUrl = DiyPictures.Kept(cover);
        project.language = Text(body, "language") ?? string.Empty;
        // Maker name and id are taken from the role on each save, whatever the body says.
        project.makerName = player.name;
        project.makerPlayerId = player.guid.ToString(CultureInfo.InvariantCulture);
        Edited(project);
        return new { result = GameResult.Ok };
    });

    private static object ProjectRefused(string why, GamePlayer player)
    {
        ServerLog.Write("user-made stages: the project of player " + player.guid + " is refused: " + why);
        return new { result = GameResult.NotPossible };
    }

    /// <summary>A stage of the role's own approved project goes to the world chat as a trial link of project and stage.</summary>
    private void Share(GameRequest r)
    {
        // Stays null when the share is refused, which is how the code after Answer knows whether
        // to post.
        string[]? line = null;
        Answer(r, (body, player) =>
        {
            var id = Long(body, "id");
            var gate = Int(body, "gateId");
            // All is true for an empty stage list as well, so a project without stages is refused
            // along with an unknown stage.
            if (player.diy.project is not { isExamine: Approved } project || project.projectID != id || project.stageList.All(s => s.stageId != gate))
            {
                ServerLog.Write("user-made stages: stage " + gate + " of project " + id + " is not player " + player.guid + "'s to share");
                return new { result = GameResult.NotPossible };
            }
            // For project 42 and stage 3 the parts are "0:42", "0:3" and "0:" followed by the
            // player's name; the order must suit the notice they fill.
            line = ["0:" + id.ToString(CultureInfo.InvariantCulture), "0:" + gate.ToString(CultureInfo.InvariantCulture), "0:" + player.name];
            return new { result = GameResult.Ok };
        });
        // Posted after Answer has released the lock and replied. Nothing is sent if the connection
        // no longer has a player or there is no server.
        if (line != null && World.PlayerOf(r.Connection) is { } sender) World.Server?.Module<ChatModule>().SayToWorld(sender, TrialNotice, line);
    }

    /// <summary>The chat notice of a shared stage, whose link adds the stage to the reader's trial list.</summary>
    public const int TrialNotice = 39;

    /// <summary>
    /// The stage must exist, but only the project's id is kept, as trials are listed by project.
    /// Adding one twice succeeds and leaves a single entry.
    /// </summary>
    private void AddTrial(GameRequest r) => Answer(r, (body, player) =>
    {
        var id = Long(body, "id");
        var gate = Int(body, "gateId");
        if (Find(id) is not { isExamine: Approved } project || project.stageList.All(s => s.stageId != gate)) return new { result = GameResult.NotPossible };
        if (!player.diy.trial.Contains(id)) player.diy.trial.Add(id);
        return new { result = GameResult.Ok };
    });
}
