/*
 * Sets up the desert landing case, where a pilot's account of engine failure is tested against the
 * plane, the people around him and the flight records. The record with questions, options and
 * answers exists before any scene is built; Start then has BuildScenes declare six scenes on a
 * builder made from that record. Tyler's first interview is the hub: four of his replies open the
 * next four scenes, and the flight records open later through his wife. The scenes refer to each
 * other only by entry id, so renumbering and rewriting both need care.
 */
namespace Caseboard;

/// Tyler Redman, "Sparrow": an emergency landing near Ocotillo, and a passenger who walked into the dark.
public sealed class TylerRedman : Engine.Component
{
    /// <summary>
    /// Shared by the whole type and assigned once in this class, by the static constructor. The
    /// field is not readonly, so code elsewhere can replace it, and a later BuildScenes call would
    /// then use the replacement.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Runs a single time on first use of the type, however many components are created, so a
    /// second component shares the existing record and does not get a fresh one.
    /// </summary>
    static TylerRedman()
    {
        // Answers 2, 1, 2, 5 are places in the matching option strings, counting "?" as 0: No: the
        // fuel was switched off; Yes; Cash going south; Lalo Ruiz. Questions, option strings and
        // answers must keep the same order and the same count, four here. The second string has
        // only two real choices, so 1 and 2 are its valid answers. Adding a suspect at the end of
        // the last string leaves 5 correct, while adding one before Lalo Ruiz means raising it to
        // 6.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Ask the mechanic what was wrong with the engine, and look at the fuel selector.",
                "Someone was waiting at the strip before the plane came down. Check whether Tyler had landed there before.",
                "Follow the heavy bag: which way it traveled, and who carried it. The booking gives a name and a face; the rancher saw who carried the bag.",
                "Put the radar track beside what the rancher heard, and the logbook beside what radar saw in March.",
            },
            QuestionDescriptions = new List<string>
            {
                "Did the engine of Tyler's plane fail?",
                "Did Tyler plan the landing?",
                "What did the passenger carry?",
                "Who was the passenger?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Yes,No: the fuel was switched off",
                "?,Yes,No",
                "?,Drugs coming north,Cash going south",
                "?,A hiker,Arturo Medina,Hank Sorensen,Ernesto Paz,Lalo Ruiz",
            },
            DropDownAnswers = new List<int> { 2, 1, 2, 5 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "A pilot puts down in the desert before dawn. His passenger walks off into the dark. The pilot stays and explains.",
        };
    }

    /// <summary>
    /// Passes straight to the static builder method; the component itself holds no state for the
    /// case.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// The proof of planning is a matter of minutes. Paz puts the pickup at the strip twenty
    /// minutes before the plane, and radar has the landing at 04:52, so it was waiting by about
    /// 04:32, before the plane turned at Jacumba at 04:38. The March entry backs this up: the
    /// logbook says a local flight, while radar has the same plane on the strip from 05:02 to
    /// 05:11. Moving one of these times can make the landing look like chance.
    /// </summary>
    public static void BuildScenes()
    {
        // Ids 0 to 33 cover questions and facts together, in scene order. A scene's trailing
        // number names the entry that opens it: 0, 1, 2 and 3 from Tyler open the plane, Gail,
        // Hank and Paz, and 15 from Gail opens the flight records. Tyler's opening questions
        // therefore cannot be reordered without changing those numbers too.
        var build = CaseBuild.Begin(Data);
        // Without a builder there is nothing to declare scenes on, so the method returns with no
        // error and no call to Finish.
        if (build == null) return;

        // Scene 0, open from the start: the pilot.
        build.Dialog(0, "Tyler Redman")
            .Ask(0, "Tell me about the landing.",
                "Engine coughed twice over the Jacumba hills and quit. I had a ranch strip under me near Ocotillo and I put her down on it, dead stick, before dawn. Textbook. Nobody hurt.")
            .Ask(1, "Who was your passenger?",
                "A hiker, he said, wanting Calexico and then the desert. He sat quiet, and when we stopped he said thanks and walked off into the dark. My wife took the booking; ask Gail.")
            .Ask(2, "Who has looked at the engine?",
                "Hank Sorensen, my mechanic. He drove out with his tools at first light. He'll tell you she quit.")
            .Ask(3, "Who saw you come down?",
                "A rancher named Paz came bumping over in his truck with a thermos afterwards. Decent man. He can't have seen much; it was dark.")
            .Ask(4, "Did you call a mayday?",
                "There wasn't time. You fly the plane first and talk later. Any pilot will tell you that.")
            .Ask(5, "Why fly at four in the morning?",
                "The customer wanted the sunrise over the desert. Customers have their reasons. I don't ask them.")
            .Ask(6, "Do you know Arturo Medina?",
                "The fellow on the news? Killed down in Mazatlán the week before this? Never met him. Why would I?")
            .Ask(7, "What are you afraid of, Tyler?",
                "Losing my license. Nine years ago I flew a night charter with a bottle in the side pocket and nearly clipped another plane over Borrego. Nobody knew. I told one person: a counselor. In March a letter came that said it back to me, word for word.",
                dialog: 14);

        // Scene 1 opens once Tyler has told his story.
        build.Investigation(1, "The Plane at Ocotillo", 0)
            .Fact(8, "The Fuel Selector",
                "On the cabin floor the fuel selector sits at OFF. Both tanks still hold fuel, about forty gallons between them. The knob has to be lifted before it will turn.")
            .Fact(9, "The Baggage Bay",
                "Empty now. The carpet is pressed flat in a long rectangle, and a tie-down strap is still cinched to the girth of a big duffel. Caught in its buckle: a torn paper band printed \"$10,000.\"")
            .Fact(10, "The Strip",
                "An unmarked ranch strip, on no chart. At its far end a turnaround worn wide by tires, and fresh pickup tracks that come in from the south road and leave the same way.")
            .Fact(11, "The Tail",
                "White with a red stripe, registration N718RA, \"Redman Air Charter\" painted small under the stabilizer. Red desert dust caked on the wheel fairings, thicker than one landing leaves.");

        // Scene 2 opens once Tyler says who took the booking.
        build.Dialog(2, "Gail Redman", 1)
            .Ask(12, "Who booked the flight?",
                "A man who called himself Lalo Ruiz. He called Saturday and came in Sunday with cash, eighteen hundred dollars in twenties. No card, no copy of his license. I wrote the receipt myself, to L. Ruiz. I never saw who got on the plane; Tyler walks his passengers out himself.")
            .Ask(13, "Do you often take cash?",
                "Never that much. I told Tyler. He said take it, we need it. We do need it.")
            .Ask(14, "What did Ruiz look like?",
                "Thirty, thin, a ball cap. He asked twice how much weight the baggage bay takes, and whether anybody weighs the bags. Nobody ever asks me that.")
            .Ask(15, "Where did Tyler file for?",
                "Gillespie Field to Calexico, wheels-up at four-ten. The flight plan and his logbook are in the office. Take them.")
            .Ask(16, "Has he flown that way before?",
                "He won't say. One morning in March he came home late with red dust on the wheels, and I didn't ask.")
            .Ask(17, "Has he seemed different lately?",
                "Since a letter came in March he sleeps in his chair. He burned it in the sink and said it was about the license. That's all he'd say.");

        // Scene 3 opens once Tyler names his mechanic.
        build.Dialog(3, "Hank Sorensen", 2)
            .Ask(18, "What was wrong with the engine?",
                "Nothing. I drained the sumps, pulled the plugs, checked the mags. Ran her up on that strip for twenty minutes. Sweet as the day she left the factory.")
            .Ask(19, "Then why did it quit?",
                "You'd have to ask the man who was flying her. I didn't find a thing to fix, and I didn't fix anything. She started on the first try once I'd set her up the way I always do.")
            .Ask(20, "Could anything in that cockpit shut her down by itself?",
                "Not in that airplane. Every switch that can stop an engine has a guard or a detent. Nobody bumps one by accident. You have to mean it.")
            .Ask(21, "Where were you that night?",
                "In my shop at Gillespie all night, rebuilding a magneto for a crop duster. The hangar camera has me at my bench. Tyler called me there at five-twenty.")
            .Ask(22, "Do pilots use that strip?",
                "Pilots who know it. It's an old ranch strip, on no chart. You don't find it in the dark unless you've found it before.")
            .Ask(23, "How long have you known Tyler?",
                "Twenty years. Best hands I ever saw on a stick. He's been scared since spring, and scared men do stupid things very neatly.");

        // Scene 4 opens once Tyler mentions the rancher.
        build.Dialog(4, "Ernesto Paz", 3)
            .Ask(24, "What did you see that morning?",
                "I heard it first. The engine running fine, steady, all the way down. It came in low over my north fence and set down on the old strip like a man parking his car.")
            .Ask(25, "Was anyone waiting at the strip?",
                "A pickup, parked at the far end with its lights off, twenty minutes before the plane. I took it for kids. Nobody parks out there at four-thirty.")
            .Ask(26, "What did the passenger do?",
                "A thin fellow in a ball cap climbed down with a big bag and carried it in both arms to the pickup. The driver leaned out his window and called to him, \"Lalo, hurry.\" Then they drove off south toward the line, no lights until the rise.")
            .Ask(27, "Where were you watching from?",
                "My porch. I'm up at four every day; the cattle don't care what day it is. My wife brought the coffee and saw the same as me.")
            .Ask(28, "Did you go over to the plane?",
                "After the pickup left, I drove over with a thermos. The pilot was sitting on the wheel with his head in his hands. He said \"engine trouble\" before I asked him anything.")
            .Ask(29, "Has a plane landed there before?",
                "Once before, in March. Same white plane with the red stripe, same hour, a pickup waiting. I thought I had dreamed it.");

        // Scene 5 opens once Gail hands over the flight plan and logbook.
        build.Investigation(5, "Flight Log and Radar Track", 15)
            .Fact(30, "The Flight Plan",
                "Filed 03:52 on April 27: Gillespie Field to Calexico, one passenger, departure 04:10. No stop. No mention of Ocotillo.")
            .Fact(31, "The Radar Track",
                "Out of Gillespie at 04:11, east along the border hills. Over Jacumba at 04:38 it turns south toward the line, swings back north in a dogleg, and descends straight onto the ranch strip at 04:52. No distress code, no call.")
            .Fact(32, "The Logbook, March 14",
                "Tyler's own entry: \"Gillespie local, 2.1 hrs.\" Radar for that morning shows N718RA on the same ranch strip for nine minutes from 05:02.")
            .Fact(33, "The Load Sheet",
                "In Tyler's hand: pilot 185 lb; passenger, one, 175 lb; baggage, one bag, 84 lb. No name on the passenger line.");

        // Ends the declaration, after the load sheet that closes the evidence on the bag. Its 84
        // lb agrees with the flattened carpet, the $10,000 band and the big bag Paz saw carried to
        // the pickup, which drove south. Those entries support the third answer together, so a
        // change to the bag's weight, contents or direction touches three scenes.
        build.Finish();
    }
}
