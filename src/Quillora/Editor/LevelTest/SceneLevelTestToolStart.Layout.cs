/*
 * Builds the level test's start screen: a card with three number fields, a hidden running label
 * and a start button, over a backdrop. Build creates the component first, because the fields and
 * the button call its methods and Field stores each input in it, and attaches it to the root last,
 * with its references filled for OnStart and ShowRunning.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace tobrinth.ql.maptool;

public sealed partial class SceneLevelTestToolStart
{
    [SceneFor(SceneNames.LevelTestTool)]
    internal static Node Build()
    {
        var start = new SceneLevelTestToolStart();
        var form = Card(
                Ribbon(Text("LEVEL_TEST_TITLE")),
                Body(Text("LEVEL_TEST_BODY")),
                Well(
                    Field(
                        "LEVEL_TEST_FROM",
                        start.OnValueChangedInputStartLevel,
                        TextContent.Integer,
                        out start.InputStartLevel
                    ),
                    Field(
                        "LEVEL_TEST_TO",
                        start.OnValueChangedInputEndLevel,
                        TextContent.Integer,
                        out start.InputEndLevel
                    ),
                    Field(
                        "LEVEL_TEST_SPEED",
                        start.OnValueChangedInputTimeScale,
                        TextContent.Decimal,
                        out start.InputTimeScale
                    )
                ),
                Caption("").Named("Running").Hidden().Into(out Node running),
                Button(Tone.Go, Text("LEVEL_TEST_START"), start.OnPressTestStart)
            )
            .Spaced(16)
            .Padded(new Insets(40, 32, 40, 40))
            .Width(620);
        // ShowRunning shows this node and writes its label once the loading cover goes, 1.5
        // seconds after a valid start.
        start.ObjDoingLevelTestText = running;
        return new Node(
            "LevelTestTool",
            Views.Canvas(
                "Start",
                ViewDepth.SceneUi,
                new Node("Backdrop")
                    .With(new Image { Sprite = Sprite.Named("backdrops/episode-3"), Fit = ImageFit.Cover })
                    .Filling(),
                form.Pinned(Pin.Center)
            )
        ).With(start);
    }

    /// <summary>
    /// The text given to changed becomes a static setting, and unreadable text becomes 0, which
    /// IsReady refuses: with an emptied last level, 0 &gt;= 1 fails and the start button does
    /// nothing.
    /// </summary>
    private static Node Field(string titleKey, Action<string> changed, TextContent content, out TextField? field)
    {
        // The title takes the width that the 200-wide input and the gap leave, so the inputs line
        // up.
        var row = Row(
                Body(Text(titleKey)).LeftAligned().Flexible(),
                TextField("", changed, content).Width(200).Into(out TextField input)
            )
            .Spaced(12);
        field = input;
        return row;
    }
}
