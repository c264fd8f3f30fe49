using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Tools.Gallery.Pages;

/// <summary>Every piece of the theme, and sample screens that show how they go together.</summary>
internal sealed class ThemePages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        [
            Sample("dialog", () => LevelDialog()),
            Sample("dialog-hard", () => LevelDialog().Hard()),
            Sample("message", Message),
            Sample("buttons", Buttons),
            Sample("displays", Displays),
            Sample("controls", Controls, host => host.Click("Name")),
            Sample("dropdown", Controls, host => host.Click("Dropdown")),
            Sample("list", List),
            Sample("prize", Prize),
        ];

    private static Page Sample(string name, Func<Node> build, Action<HeadlessHost>? then = null) =>
        new(
            $"theme-{name}",
            host =>
            {
                var reference = Display.IsPortrait ? new Vector2(720, 1280) : new Vector2(1280, 720);
                Stage.Add(new Node("Camera").With(new Camera { ClearColor = Color.Rgb(0x6fc4f5) }));
                Stage.Add(new Node("Canvas", Dim(), build()).With(new Canvas { ReferenceResolution = reference }));
                host.Step();
                then?.Invoke(host);
                host.Step(15);
            }
        );

    private static void Nothing() { }

    private static Node LevelDialog() =>
        Dialog(
            "Level 12",
            Nothing,
            Panes(
                Column(
                    Stars(2),
                    Well(
                        Row(
                            Reward("board/chips/chip-red", "30"),
                            Reward("board/chips/chip-blue", "30"),
                            Reward("board/chips/chip-green", "6")
                        )
                    )
                ),
                Column(
                    Heading("Select boosters"),
                    Row(
                        Tappable(Nothing, Socket("items/plus-moves", Badge("2"))),
                        Tappable(Nothing, Socket("items/pre-line-bombs", Badge("14"))),
                        Tappable(Nothing, Socket("items/pre-bombs", Badge(Mark.Plus)))
                    ),
                    Button(Tone.Go, "Play", Nothing)
                )
            )
        );

    private static Node Message() =>
        Dialog(
            "Leaving so very soon?",
            Nothing,
            Row(
                Picture("items/pig-sleep", 150),
                Body("If you leave now, the <color=#d42670>3 boosters</color> you chose for this level will be lost.")
                    .LeftAligned()
            ),
            Row(Button(Tone.Title, "Give up for now", Nothing), Button(Tone.Go, "Stay", Nothing)),
            Link("Privacy policy", Nothing)
        );

    private static Node Buttons() =>
        Dialog(
            "Buttons",
            Nothing,
            Panes(
                Column(
                    Row(Button(Tone.Go, "Play", Nothing), Button(Tone.Go, "Play", Nothing).Disabled()),
                    PriceButton(900, Nothing, text: "Play on"),
                    AdButton("Free spin", Nothing).Holding(Badge(Mark.Alert).Pinned(Pin.TopRight, -4, -2))
                ),
                Column(
                    Row(PriceButton(1200, Nothing, ButtonSize.Small), PriceButton("$4.99", Nothing, ButtonSize.Small)),
                    Row(
                        Button(Tone.Coins, "Offer", Nothing, ButtonSize.Small),
                        Button(Tone.Hard, "retry", "Retry", Nothing, ButtonSize.Small)
                    ),
                    Row(
                        IconButton("pause", Nothing),
                        IconButton("home", Nothing, Tone.Title),
                        IconToggle("music", "music-off", true, null),
                        IconToggle("sound", "sound-off", false, null)
                    )
                )
            )
        );

    private static Node Displays() =>
        Dialog(
            "Displays",
            null,
            Panes(
                Column(
                    Row(Heading("Heading"), Number(24360), Body("Body"), Caption("Caption")),
                    Row(Tag("Lv. 12"), Timer(() => 7384), Badge("3"), Badge(Mark.Check)),
                    ProgressBar(0.6f, "12 / 20"),
                    ProgressBar(0.02f, tone: Tone.Go),
                    Bubble(Body("Match four in a row to make a striped candy!"), tailAt: 0.3f)
                ),
                Column(
                    Row(
                        Card(Reward("items/coins-3", "2,500")).Flexible(),
                        Card(Tone.Coins, Reward("items/chest", "x1"))
                            .Flexible()
                            .Holding(SaleTag("-50%", 104).Pinned(Pin.TopRight, -22, -22))
                    ),
                    Divider(),
                    Well(
                        Grid(
                            4,
                            [
                                .. ((string[])["hammer", "shuffle", "h-bomb", "v-bomb", "crane", "candy-pack"]).Select(
                                    item => Reward($"items/{item}", "x2", 76)
                                ),
                            ]
                        )
                    )
                )
            )
        );

    private static Node Controls() =>
        Dialog(
            "Controls",
            Nothing,
            Panes(
                Column(
                    Well(
                        Row(Body("Music"), Spacer(), Switch(true, null)),
                        Row(Body("Reminders"), Spacer(), Switch(false, null))
                    ),
                    Row(CheckBox("Clockwise", true, null), CheckBox("Locked", false, null)),
                    Row(Body("Moves"), Slider(0, 50, 30, null).Flexible())
                ),
                Column(
                    Dropdown(Enumerable.Range(1, 45).Select(level => $"Level {level}"), null),
                    TextField().Named("Name").Also(field => field.Get<TextField>().Value = "Ginger"),
                    Row(Body("Age"), TextField("Your age", content: TextContent.Integer).Flexible())
                )
            )
        );

    private static Node List() =>
        Dialog(
                "Shop",
                Nothing,
                Column(
                        Tabs(null, "Coins", "Bundles", "Boosters"),
                        Well(ScrollList(560, [.. Enumerable.Range(1, 5).Select(ShopRow)])).Padded(8)
                    )
                    .Spaced(0)
            )
            .Wide();

    private static Node ShopRow(int size) =>
        Card(
            Row(
                Picture($"items/coins-{size}", 96),
                Number(size * size * 500),
                Spacer(),
                PriceButton($"${size * size}.99", Nothing, ButtonSize.Small)
            )
        );

    private static Node Prize() =>
        Fitted(
            Column(
                Ribbon("Well done!"),
                Stack(Rays(), Picture("items/gift-open", 260)).Padded(24),
                Number("+500").As(TextRole.Hero).Outlined(Tone.Coins),
                Button(Tone.Go, "Collect", Nothing).Pulsing()
            )
        );
}
