using System.Text.Json.Serialization;
using Tallomir.Platform.Scenes;

namespace Tallomir.Game.Level;

/// <summary>
/// One level as the table file writes it: the fields of <see cref="LevelDetails"/> under their field
/// names, except that <see cref="FishPrefabs"/> holds fish kind numbers (1 to 9) instead of templates.
/// </summary>
internal sealed class LevelRecord
{
    [JsonPropertyName("levelname")]
    public string Levelname { get; set; } = "";

    [JsonPropertyName("isbonuslevel")]
    public bool Isbonuslevel { get; set; }

    [JsonPropertyName("istimerlevel")]
    public bool Istimerlevel { get; set; }

    [JsonPropertyName("leveltime")]
    public float Leveltime { get; set; }

    [JsonPropertyName("Totalfishcount")]
    public int Totalfishcount { get; set; }

    [JsonPropertyName("ArrowShotCount")]
    public int ArrowShotCount { get; set; }

    [JsonPropertyName("isLevelBySpecificfish")]
    public bool IsLevelBySpecificfish { get; set; }

    [JsonPropertyName("FishPrefabs")]
    public List<int> FishPrefabs { get; set; } = [];

    [JsonPropertyName("minPointtoclearlevel")]
    public int MinPointtoclearlevel { get; set; }

    [JsonPropertyName("onestarmin")]
    public int Onestarmin { get; set; }

    [JsonPropertyName("twostarmin")]
    public int Twostarmin { get; set; }

    [JsonPropertyName("threestarmin")]
    public int Threestarmin { get; set; }

    [JsonPropertyName("Specificfishkillcounter")]
    public List<int> Specificfishkillcounter { get; set; } = [];

    [JsonPropertyName("useFishkillcount")]
    public bool UseFishkillcount { get; set; }

    [JsonPropertyName("wantspoilerfish")]
    public bool Wantspoilerfish { get; set; }

    [JsonPropertyName("wantOctopus")]
    public bool WantOctopus { get; set; }

    [JsonPropertyName("elementfish1")]
    public LevelDetails.FishTarget Elementfish1 { get; set; }

    [JsonPropertyName("elementfish2")]
    public LevelDetails.FishTarget Elementfish2 { get; set; }

    [JsonPropertyName("elementfish3")]
    public LevelDetails.FishTarget Elementfish3 { get; set; }

    [JsonPropertyName("spoilerspawntime")]
    public float Spoilerspawntime { get; set; }

    [JsonPropertyName("spoilerspawncount")]
    public int Spoilerspawncount { get; set; }

    [JsonPropertyName("Octopusspawntime")]
    public float Octopusspawntime { get; set; }

    [JsonPropertyName("Octopusspawncount")]
    public int Octopusspawncount { get; set; }

    /// <summary>A fresh <see cref="LevelDetails"/> with these values; <paramref name="templateOfKind"/> gives the template of each fish kind.</summary>
    public LevelDetails ToDetails(Func<int, Template> templateOfKind) => new()
    {
        levelname = Levelname,
        isbonuslevel = Isbonuslevel,
        istimerlevel = Istimerlevel,
        leveltime = Leveltime,
        Totalfishcount = Totalfishcount,
        ArrowShotCount = ArrowShotCount,
        isLevelBySpecificfish = IsLevelBySpecificfish,
        FishPrefabs = [.. FishPrefabs.Select(templateOfKind)],
        minPointtoclearlevel = MinPointtoclearlevel,
        onestarmin = Onestarmin,
        twostarmin = Twostarmin,
        threestarmin = Threestarmin,
        Specificfishkillcounter = [.. Specificfishkillcounter],
        useFishkillcount = UseFishkillcount,
        wantspoilerfish = Wantspoilerfish,
        wantOctopus = WantOctopus,
        elementfish1 = Elementfish1,
        elementfish2 = Elementfish2,
        elementfish3 = Elementfish3,
        spoilerspawntime = Spoilerspawntime,
        spoilerspawncount = Spoilerspawncount,
        Octopusspawntime = Octopusspawntime,
        Octopusspawncount = Octopusspawncount,
    };
}
