/*
 * Builds a fixed set of user-made projects in memory, without reading or saving anything. Make
 * walks two parallel arrays, names and covers, and works out the remaining fields from the loop
 * index, so each call returns equal data in new objects. The index also sets review state and
 * stage count, so reordering names changes more than titles.
 */
namespace Zomu.LocalServers.Game;

/// <summary>The sample user-made projects of as many makers: twelve approved, one awaiting review; covers of every kind.</summary>
public static class DiySamples
{
    /// <summary>
    /// Ids run upward from here by index, 9001 to 9013, and each doubles as its maker's player id.
    /// </summary>
    public const long FirstId = 9001;

    /// <summary>A start plot as a maker's plot editor writes it: the cards shown on the map, a narration and a line of dialogue.</summary>
    public const string StartPlot =
        """{"id":"2001","roleIdList":"","stepList":[{"stepId":1,"plotType":3,"modelAlias":"A1,A2,A3,B1","cameraFocus":false},{"stepId":2,"plotType":25,"narratageName":"Narrator","value":"diy_sample_narration"},{"stepId":3,"plotType":22,"modelAlias":"B1","value":"diy_sample_dialogue"}]}""";

    public static List<DiyProject> Make()
    {
        string[] names =
        [
            "Slime Meadow", "Old Mill", "Frost Pass", "Sunken Keep", "Ember Road", "[b]Bold[/b] Tower", "Quiet Marsh",
            "Iron Gate", "Moon Well", "Thorn Vale", "Salt Flats", "Ash Hollow", "Pending Peak",
        ];
        // Matched to names by index: a shorter list would throw in the loop. Values go in as
        // written, without DiyPictures.IsAllowed, which would refuse the file: address.
        string[] covers =
        [
            "diypics/meadow.png", "diypics/mill.png", "", "diypics/missing.png", "file:///etc/hostname.png", "diypics/tower.png",
            "diypics/marsh.png", "diypics/meadow.png", "diypics/mill.png", "diypics/tower.png", "diypics/marsh.png", "diypics/meadow.png", "diypics/mill.png",
        ];
        var projects = new List<DiyProject>();
        for (var i = 0; i < names.Length; i++)
        {
            var id = FirstId + i;
            // Multiplying by 7 or 5 modulo 13 gives thirteen projects distinct counts out of index
            // order: index 2 gets 2 likes and 32 plays. Only the last is awaiting review.
            var project = new DiyProject
            {
                projectID = id,
                projectName = names[i],
                makerName = "Maker " + (char)('A' + i),
                makerPlayerId = id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                bgIconUrl = covers[i],
                version = 1,
                goodCount = (i * 7 % 13) + 1,
                playCount = ((i * 5 % 13) * 3) + 2,
                language = "lang_en",
                isExamine = i == names.Length - 1 ? 2 : 3,
                approvedAt = i,
            };
            project.stageList.Add(new DiyStage { stageId = 1, mapId = 2001, representLevel = 5, stageName = "Entry", plotStr = [new DiyPlot { PoltValue = StartPlot }, new DiyPlot()] });
            project.stageList.Add(new DiyStage { stageId = 2, mapId = 3, representLevel = 8, stageName = "Crossing" });
            // Even indexes get a third stage, so both two-stage and three-stage projects occur.
            if (i % 2 == 0) project.stageList.Add(new DiyStage { stageId = 3, mapId = 0, representLevel = 12, stageName = "Summit" });
            projects.Add(project);
        }
        return projects;
    }
}
