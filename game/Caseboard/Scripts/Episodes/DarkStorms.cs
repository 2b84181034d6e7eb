namespace Caseboard;

/// A storm climbs the Baja coast, and the Owls move Volkov's rifles under it: the road, the ranch, the hour and the trucks.
public sealed class DarkStorms : Engine.Component
{
    public static CaseData Data;

    static DarkStorms()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Ibarra's code key turns every intercept into plain words. Read it before anything else.",
                "The trucks start from the barn in Ensenada. Count the roads from there to Tecate, and strike out every one El Yoro won't take tonight.",
                "The coast road is under water and Tijuana has soldiers on it. The ranch tracks cross eleven arroyos, and El Yoro has a rule about dirt in the rain.",
                "A house is where the owl meets. Find the property on Ibarra's map whose name means stones.",
                "One message went out on a channel the Owls know is tapped. Everything in it was said for your benefit.",
                "The wind is loudest at different hours in different places. You want the hour of the house, not the coast's and not Ensenada's.",
                "Six birds sleep in the barn tonight, and two of them stay behind.",
                "Highway 3 through the vineyards, to Rancho Las Piedras in the hills west of Tecate, at 03:00, with four trucks.",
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
                "?,Highway 1 on the coast,Highway 2 through Tijuana,The ranch tracks over the hills,Highway 3 through the vineyards",
                "?,The Punta Cenizas lighthouse,Rancho El Mirador,Rancho Las Piedras,The bottling plant on the Tecate road,The Ensenada fish market",
                "?,00:00,01:00,02:00,03:00,04:00,05:00",
                "?,Two,Three,Four,Six",
            },
            DropDownAnswers = new List<int> { 4, 3, 4, 3 },
            Difficulty = "MASTER",
            DidivivuIntroText = "El Yoro travels when nothing else can fly. Tonight the sky is on his side.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: what the storm and the roads allow.
        build.Investigation(0, "The Storm Board")
            .Fact(0, "The Forecast Track",
                "Tonight's bulletin: the storm comes ashore south of Ensenada and turns inland up the Guadalupe valley. Peak winds: the Punta Cenizas lighthouse 01:00, Ensenada 02:00, the hills west of Tecate 03:00, Tijuana 04:00. Clear over the border by 05:00.")
            .Fact(1, "The Road Bulletin",
                "Highway 1, the coast road from Ensenada north to Tijuana: closed from midnight, the sea over the road at two bridges. Highway 3, from Ensenada through the vineyards of the Guadalupe valley to Tecate: open, slow, no closures expected.")
            .Fact(2, "The Checkpoint",
                "Ibarra, 20:00: an army checkpoint stands on Highway 2 at the east edge of Tijuana, the only paved way from there to Tecate. Every vehicle opened, every driver photographed. It stays manned all night.")
            .Fact(3, "The Ranch Tracks",
                "Civil protection warning: the dirt tracks over the hills between Ensenada and Tecate cross eleven arroyos. In rain like tonight's they flood before midnight and stay shut until noon.")
            .Fact(4, "Ibarra's Card",
                "Ignacio Salcedo, El Yoro. Moves his loads only in storms, when nothing can fly. Never passes a checkpoint, not even one he has paid for. Has not taken a truck down a dirt road in rain since 2011, when a river took one of his. Meets on ground he owns.")
            .Fact(5, "The Property Map",
                "Ibarra's map of Owl property: a warehouse behind the Ensenada fish market; a bottling plant on the Tecate road; Rancho El Mirador, \"the lookout\", in the valley near Ensenada; Rancho Las Piedras, \"the stones\", in the hills just west of Tecate, off Highway 3.");

        // Scene 1, open from the start: tonight's radio, and the key to read it.
        build.Investigation(1, "The Radio Board")
            .Fact(6, "The Owl Code",
                "Ibarra's key, built from two years of intercepts: the owl is El Yoro. Birds are trucks. The barn is the warehouse behind the Ensenada fish market. A house is where the owl meets. A road is named for what grows along it.")
            .Fact(7, "Channel 4, 21:40",
                "The Owls' working channel. El Yoro's driver, his voice flat and unhurried: \"The owl flies when the wind is loudest over the house.\" Three voices acknowledge.")
            .Fact(8, "Channel 4, 22:05",
                "The same driver: \"Meet at the house of stones. Come by the road of the vines.\" No reply. The channel goes quiet for twenty minutes.")
            .Fact(9, "Channel 4, 22:30",
                "A second voice, with a forklift behind it: \"Six birds sleep in the barn tonight. Two stay to keep it warm. The rest fly with the owl.\"")
            .Fact(10, "Channel 7, 22:50",
                "\"Three birds to the lighthouse at one.\" Ibarra's pencil in the margin: channel 7 is the one the Owls found tapped in March. They fed it a false landing then, and watched to see who came.");

        build.Finish();
    }
}
