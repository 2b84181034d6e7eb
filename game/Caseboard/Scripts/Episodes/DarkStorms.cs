/*
 * Sets up one storm-night puzzle as data: four multiple-choice questions with their answers, a
 * list of hints, and two boards of evidence from which the answers can be worked out. The static
 * constructor fills Data with the questions, then Start calls BuildScenes, which hands Data to
 * CaseBuild.Begin and adds the boards through the builder it returns. Fact numbers run on from
 * board to board, 0 to 5 and then 6 to 10. Clues, answers and hints are separate literals, so a
 * changed distance, hour or crate count has to be carried through all of them by hand.
 */
namespace Caseboard;

/// A storm climbs the Baja coast, and the Owls move Volkov's rifles under it: the road, the ranch, the hour and the trucks.
public sealed class DarkStorms : Engine.Component
{
    /// <summary>
    /// Filled by the static constructor, which the runtime runs before the first use of a static
    /// member, so BuildScenes finds it set even when called without an instance.
    /// </summary>
    public static CaseData Data;

    static DarkStorms()
    {
        // The three question lists match by position, and each answer counts from zero with "?" as
        // entry 0. So 4, 3, 4, 3 pick Highway 3, Rancho Las Piedras, 3 a.m. and Four. Commas part
        // the options, so no option text may contain one.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Nobody hands you the Owls' code. Ibarra's March file does: set each word of that night's message beside what the trucks actually did.",
                "In March a road was named for what runs beside it, and a house for what its ranch is called, not what it is built of.",
                "The trucks start from the barn. Strike out every road that is closed tonight, watched by soldiers, or made of dirt.",
                "Two places on the map could be called stony. Only one of them is named that way.",
                "In March the owl met at the hour the storm peaked over the ranch. Find when it peaks over tonight's: a time, a speed and a distance.",
                "Read the channel 7 message against the lighthouse's own log and the map of his ground, and count its trucks against the crates.",
                "March put sixty crates in five trucks. Count what came off the Russian's boat, and fill the trucks the same way.",
                "Highway 3 up the Guadalupe valley, to Rancho Las Piedras: 150 km from the lighthouse at 30 km an hour after its 22:00 peak brings the worst wind there at 3 a.m. Forty-eight crates at twelve a truck is four.",
            },
            QuestionDescriptions = new List<string>
            {
                "Which road will the trucks take?",
                "Where will the Owls take delivery?",
                "At what hour?",
                "How many trucks will come?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Highway 1 on the coast,Highway 2 through Tijuana,The ranch tracks through the vineyards,Highway 3 up the Guadalupe valley",
                "?,The Punta Cenizas lighthouse,Rancho El Mirador,Rancho Las Piedras,The wine bottling plant on Highway 3,The Ensenada fish market",
                "?,Midnight,1 a.m.,2 a.m.,3 a.m.,4 a.m.,5 a.m.",
                "?,Two,Three,Four,Six",
            },
            DropDownAnswers = new List<int> { 4, 3, 4, 3 },
            Difficulty = "MASTER",
            DidivivuIntroText = "El Yoro travels when nothing else can fly. Tonight the sky is on his side.",
        };
    }

    public override void Start() => BuildScenes();

    /// <summary>
    /// Neither board names a fact that must be found first, so both are open at once. Wrong options
    /// rest on planted clues: El Mirador is built of stone but named "the lookout", and the channel
    /// 7 call gives the lighthouse, one o'clock and three trucks.
    /// </summary>
    public static void BuildScenes()
    {
        // The hour comes from facts 0, 1 and 4: the lighthouse is 30 km south of Ensenada and the
        // ranch 120 km beyond it, so 150 km at 30 km an hour is five hours after the 22:00 peak,
        // or 3 a.m. El Mirador, at 60 km, would give midnight.
        var build = CaseBuild.Begin(Data);
        // With no builder there is nothing to add boards to, so neither the scenes nor Finish run.
        if (build == null) return;

        // Scene 0, open from the start: what the storm, the roads and the port allow.
        build.Investigation(0, "The Storm Board")
            .Fact(0, "The Lighthouse Log",
                "Automatic weather station, Punta Cenizas lighthouse, on the coast 30 km south of Ensenada. Gusts: \"20:00 70 km/h,\" \"21:00 105,\" \"22:00 140, pressure lowest,\" \"23:00 95, falling.\"")
            .Fact(1, "The Forecast Track",
                "Weather service bulletin, 10:30 p.m.: the storm's center is following the coast north to Ensenada, then turning inland up the Guadalupe valley toward Tecate, at a steady 30 km an hour. The worst winds travel with the center. Nothing will fly over northern Baja until the last of it has cleared the border, around 5 a.m.")
            .Fact(2, "The Road Bulletin",
                "Highway 1, the coast road from Ensenada north to Tijuana: closed from midnight, the sea over the road at two bridges. Highway 3, from Ensenada up the Guadalupe valley to Tecate: open, slow. The dirt ranch tracks that wind between the vineyards on the valley's slopes: every arroyo flooded before midnight.")
            .Fact(3, "Ibarra's Card",
                "Ignacio Salcedo, El Yoro. Moves loads only in storms, when nothing can fly. Never passes an army checkpoint, not even a paid one; tonight the army holds Highway 2 at the east edge of Tijuana, the only paved way from there to Tecate. No dirt road in rain since a river took one of his trucks in 2011. Meets only on ground he owns.")
            .Fact(4, "The Property Map",
                "Owl ground, with Ibarra's distances from Ensenada along the valley: a warehouse behind the Ensenada fish market; Rancho El Mirador, \"the lookout,\" a stone ranch house, 30 km; a wine bottling plant on Highway 3, where the valley's grapes are pressed, 90 km; Rancho Las Piedras, \"the stones,\" an adobe ranch in the hills west of Tecate, 120 km. Both ranches sit up paved drives off Highway 3.")
            .Fact(5, "The Ensenada Pier",
                "Port captain's book, yesterday: the coastal freighter Severnaya unloaded 48 crates of \"farm machinery\" at 6:30 p.m. and sailed before the port closed. Ibarra's watcher followed the flatbeds to the warehouse behind the fish market. Six trucks stand inside. The doors have been shut since dusk.");

        // Scene 1, open from the start: the Owls' radio, last March and tonight.
        build.Investigation(1, "The Radio Board")
            .Fact(6, "The March File",
                "Channel 4, the storm of March 9: \"The owl flies when the wind is loudest over the house of salt. Five birds. Come by the road of the sea.\" An informant gave Ibarra the rest: five trucks, sixty crates, the coast road, and Rancho Salinas, \"the salt flats,\" a tin-roofed ranch near San Quintín, where the owl met them at 4 a.m. That night's weather log puts the storm's center over San Quintín at four.")
            .Fact(7, "Channel 4, 21:40",
                "El Yoro's driver, his voice flat and unhurried: \"The owl flies when the wind is loudest over the house of stones.\" Three voices acknowledge.")
            .Fact(8, "Channel 4, 22:05",
                "The same driver: \"Come by the road of the vines.\" No reply. The channel goes quiet for twenty minutes.")
            .Fact(9, "Channel 4, 22:30",
                "A second voice, a forklift beeping behind it: \"Everything the Russian brought is in the barn. Fill the birds the way we did in March. Whatever is left empty stays home.\"")
            .Fact(10, "Channel 7, 22:50",
                "A man's voice on the Owls' second channel: \"Three birds to the lighthouse at one. The owl comes himself.\" Two clicks acknowledge.");

        // Comes after the last board. The truck count rests on facts on both: March's sixty crates
        // in five trucks make twelve each, and 48 crates then fill four, leaving two of the six in
        // the warehouse empty.
        build.Finish();
    }
}
