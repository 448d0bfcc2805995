namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>Scripts the tests play besides the shipped ones.</summary>
public static class StandInScripts
{
    /// <summary>
    /// Map 1 with everything close: our start card on (3, 3) with a skill barred after moving in its first spirit
    /// slot and no MP, our second card beside it on (2, 3), an enemy next to it on (3, 4) and one on (4, 2). On map
    /// 1, (4, 4) is a barrier and (3, 1) stands 2.0 high, above any card's jump.
    /// </summary>
    public const string Close = """
        {
          "battleType": 1, "levelId": 1, "map": 1, "weather": 1,
          "ours": [
            { "card": "start", "x": 3, "y": 3, "d": 0, "alias": "A1", "mp": 0, "skills": { "activeSpiritSkill": { "id": 131, "level": 1 } } },
            { "baseCardId": 7, "cardId": 2, "x": 2, "y": 3, "d": 0, "alias": "A2" }
          ],
          "enemy": { "name": "mon_slime", "icon": "mon_slime_head" },
          "waves": [[
            { "monster": 1001, "cardId": 11, "x": 3, "y": 4, "d": 2, "alias": "E1" },
            { "monster": 1001, "cardId": 12, "x": 4, "y": 2, "d": 2, "alias": "E2" }
          ]],
          "outcomes": [ { "attacker": "*", "target": "*", "dhp": 10 } ]
        }
        """;

    /// <summary>The same cards with no outcome fixed: every hit is drawn.</summary>
    public static string Drawn => Close.Replace("\"outcomes\": [ { \"attacker\": \"*\", \"target\": \"*\", \"dhp\": 10 } ]", "\"outcomes\": []", StringComparison.Ordinal);
}
