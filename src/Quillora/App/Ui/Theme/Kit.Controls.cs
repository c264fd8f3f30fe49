/*
 * Builds the input controls: switches, check boxes, round toggles, tabs, sliders, text fields and
 * dropdowns. Each factory makes a widget that holds the state, a tree of nodes that shows it, and
 * a paint closure that copies the one onto the other. Painted joins the three, so later changes
 * reach the nodes through StateChanged. Switches, check boxes and round toggles go through
 * Toggling, which also adds the pressed and hovered look.
 */
namespace Quillora.App.Ui.Theme;

// A control's first value is set without calling its handler. Controls are named after their handlers, like buttons.
public static partial class Kit
{
    private const float FieldHeight = 72;

    public static Node Switch(bool isOn, Action<bool>? onChanged)
    {
        // Initializers run in the order written: Value is set while Changed is still null, so a
        // switch that starts on does not report it.
        var toggle = new Toggle { Value = isOn, Changed = onChanged };
        var face = new Node("Face").Sized(124, 64);
        return Toggling(toggle, face, "Switch", () => face.Backed(toggle.Value ? "ui/switch-on" : "ui/switch-off"));
    }

    /// <summary>A box with a text beside it; several that share a group are a choice of one.</summary>
    public static Node CheckBox(string text, bool isOn, Action<bool>? onChanged, ToggleGroup? group = null)
    {
        var toggle = new Toggle
        {
            Group = group,
            Value = isOn,
            Changed = onChanged,
        };
        // The box starts without a picture because the paint closure below gives it one before the
        // node is returned. An empty text leaves the box alone in the row.
        var face = Row(Picture(null, 56).Into(out Node box), text == "" ? null : Body(text).LeftAligned())
            .Spaced(12)
            .Padded(new Insets(6, 0));
        return Toggling(toggle, face, text, () => box.Backed(toggle.Value ? "ui/checkbox-on" : "ui/checkbox"));
    }

    /// <summary>A round button that shows one symbol while on and another, greyed, while off.</summary>
    public static Node IconToggle(
        string onIcon,
        string offIcon,
        bool isOn,
        Action<bool>? onChanged,
        float size = 104
    ) =>
        RoundToggle(
            new Toggle { Value = isOn, Changed = onChanged },
            (onIcon, Tone.Go),
            (offIcon, Tone.Disabled),
            size
        );

    /// <summary>An <see cref="IconToggle"/> that is on while the thing is silenced: "music" turns to "music-off".</summary>
    public static Node MuteToggle(string icon, Action<bool>? onChanged, float size = 104) =>
        RoundToggle(new Toggle { Changed = onChanged }, ($"{icon}-off", Tone.Disabled), (icon, Tone.Go), size);

    /// <summary>A row of tabs, the first one chosen. Each tab is named after its text.</summary>
    public static Node Tabs(Action<int>? onChosen, params string[] titles) => Tabs(onChosen, titles.Length, titles);

    /// <summary>Tabs in rows of at most <paramref name="perRow"/>, the first row on top, so that in a narrow panel
    /// each keeps room for its caption.</summary>
    public static Node Tabs(Action<int>? onChosen, int perRow, params string[] titles)
    {
        var group = new ToggleGroup();
        // Stacked rows are lower, so that together they take little more of the panel than one row.
        var height = titles.Length <= perRow ? 76 : 40;
        // ToArray builds each tab once; left lazy, the query would make new tabs at every pass.
        // Five titles with perRow 3 give tabs 40 high in rows of three and two. Chunk throws on a
        // size below 1, hence the Math.Max.
        var tabs = titles.Select(Tab).ToArray();
        if (tabs.Length <= perRow)
            return Row(tabs).Named("Tabs").Spaced(6).Padded(new Insets(28, 0));
        // Each row is named as a single row is, so that a tab is found the same way in either.
        return Column([
                .. tabs.Chunk(Math.Max(perRow, 1))
                    .Select(row => Row(row).Named("Tabs").Spaced(6).Aligned(Align.Stretch)),
            ])
            .Named("TabRows")
            .Spaced(0)
            .Padded(new Insets(28, 0));

        Node Tab(string title, int index)
        {
            var toggle = new Toggle { Group = group, Value = index == 0 };
            // A tab turning off picks the null branch and calls nothing, so going from tab 0 to
            // tab 2 passes the handler 2 alone. It is attached after Value, so the first tab's
            // initial choice is not reported.
            toggle.Changed = isOn => (isOn ? onChosen : null)?.Invoke(index);
            var tab = Stack(Line(title, TextRole.Body).Into(out Node text)).Padded(new Insets(16, 4, 16, 0));
            // Painted is used directly rather than Toggling, so a tab gets no ButtonLook and does
            // not squash or lift.
            return Painted(tab.Named(title).Height(height).Flexible().Blocking(), toggle, Paint);

            void Paint()
            {
                tab.Backed(toggle.Value ? "ui/tab-active" : "ui/tab");
                _ = toggle.Value ? text.Inked(Ink.Body) : text.Outlined(Tone.Neutral);
            }
        }
    }

    public static Node Slider(float min, float max, float value, Action<float>? onChanged, bool wholeNumbers = false)
    {
        const float KnobSize = 56;
        var fill = Surface("ui/slider-fill").Filling();
        var knob = Picture("ui/knob", KnobSize);
        // Half a knob is kept free at either end, so the knob never hangs out of the control: at a
        // width of 300 its centre runs from 28 to 272.
        var travel = new Node("Travel", knob).Filling(new Insets(KnobSize / 2, 0));
        var track = Surface("ui/slider-track").Filling(new Insets(8, 18)).Holding(fill);
        var slider = new Slider { WholeNumbers = wholeNumbers, Track = travel };
        // The range comes first, so that the value is placed within the caller's limits; the
        // handler comes last, so that neither step reaches it.
        slider.SetRange(min, max);
        (slider.Value, slider.Changed) = (value, onChanged);
        var root = new Node(NameOf(onChanged, "Slider"), track, travel)
            .Height(60)
            .AtLeast(160, 0)
            .Aligned(Align.Stretch);
        return Painted(root.Blocking(), slider, Paint);

        void Paint()
        {
            // There is no ButtonLook on a slider, so its disabled state is shown here.
            root.Opacity = slider.Interactable ? 1 : 0.55f;
            knob.AnchorMin = knob.AnchorMax = new Vector2(slider.Fraction, 0.5f);
            fill.AnchorMax = new Vector2(slider.Fraction, 1);
            // Keeps the fill's end under the knob. At a width of 300 the track runs from 8 to 292,
            // so the fill ends at 34 when empty, 153 at half and 272 when full, against knob
            // centres of 28, 150 and 272.
            fill.OffsetMax = new Vector2(float.Lerp(26, -20, slider.Fraction), 0);
        }
    }

    public static Node TextField(
        string placeholder = "",
        Action<string>? onChanged = null,
        TextContent content = TextContent.Any
    )
    {
        var field = new TextField
        {
            Content = content,
            Changed = onChanged,
            Label = FieldText("", Ink.Body),
            Placeholder = FieldText(placeholder, Ink.Faint).Node.Filling(),
            Caret = FromLeft(new Node("Caret").With(new Image { Color = Ink.Body }), width: 3),
            Selection = FromLeft(new Node("Selection").With(new Image { Color = Ink.Selection })),
        };
        // The order is the depth: the selection lies behind the text and the caret in front of it.
        var viewport = new Node(
            "Viewport",
            field.Selection,
            FromLeft(field.Label.Node),
            field.Placeholder,
            field.Caret
        );
        // The text does not wrap, so the mask cuts a long entry off at the viewport instead of
        // letting it run over the field's border.
        var root = Field(NameOf(onChanged, "TextField"))
            .Holding(viewport.Filling(new Insets(20, 8, 20, 4)).With(new RectMask()));
        return Painted(root, field, () => root.Opacity = field.Interactable ? 1 : 0.55f);
    }

    public static Node Dropdown(IEnumerable<string> options, Action<int>? onChosen)
    {
        var dropdown = new Dropdown
        {
            Changed = onChosen,
            BuildRow = DropdownRow,
            BuildList = DropdownList,
        };
        // Options must be in before Painted is called, since its first paint takes the caption
        // from ChosenText.
        dropdown.SetOptions(options);
        var root = Field(NameOf(onChosen, "Dropdown"))
            .Holding(
                Line("", TextRole.Body).LeftAligned().Filling(new Insets(20, 4, 60, 0)).Into(out Label caption),
                Glyph("arrow-down", Tone.Coins, 36)
                    .Also(arrow => arrow.Get<Image>().Color = Ink.Soft)
                    .Pinned(Pin.Right, -36, -2)
            );
        return Painted(
            root,
            dropdown,
            () => (caption.Text, root.Opacity) = (dropdown.ChosenText, dropdown.Interactable ? 1 : 0.55f)
        );
    }

    private static Node RoundToggle(
        Toggle toggle,
        (string Icon, Tone Tone) on,
        (string Icon, Tone Tone) off,
        float size
    )
    {
        // Same proportions as IconButton: at size 104 the glyph is about 59 wide and sits about
        // 3.7 above the centre.
        var face = Stack(Picture(null, size * 0.57f).Pinned(Pin.Center, 0, size * 0.036f).Into(out Node glyph))
            .Sized(size);
        // Without a named handler the node is called after the icon of the on state, which for a
        // mute toggle is the "-off" one.
        return Toggling(toggle, face, on.Icon, Paint);

        void Paint()
        {
            var (icon, tone) = toggle.Value ? on : off;
            face.Backed("ui/button-round".In(tone));
            glyph.Backed($"icons/{icon}".In(tone));
        }
    }

    private static Node DropdownRow(string text, bool isChosen)
    {
        var face = Row(Line(text, TextRole.Body).Inked(isChosen ? Ink.Accent : Ink.Body), Spacer());
        // Tappable gets no handler here, and the name it takes from the face is replaced by the
        // option's text.
        return Tappable(null, face.Spaced(0).Padded(new Insets(12, 0)).Height(54)).Named(text).Aligned(Align.Stretch);
    }

    /// <summary>
    /// Rows touch, as the list's usual spacing is reset to 0. Eight rows of 54 with the list's
    /// padding of 8 make 440 and fit; nine make 494 and scroll.
    /// </summary>
    private static Node DropdownList(Node[] rows) =>
        Card(ScrollList(480, out var list, rows).Flexible())
            .Padded(new Insets(10, 12, 10, 20))
            .Blocking()
            .Also(_ => list.Spaced(0));

    private static Node Field(string name) =>
        Surface("ui/field").Named(name).Height(FieldHeight).AtLeast(120, 0).Aligned(Align.Stretch).Blocking();

    private static Label FieldText(string text, Color ink) =>
        new Node("Text").Add(
            new Label(text, (float)TextRole.Body)
            {
                Color = ink,
                Wrap = false,
                Align = TextAlign.Left,
            }
        );

    /// <summary>
    /// With both anchors and the pivot on the left edge, a change of width moves only the right
    /// end.
    /// </summary>
    private static Node FromLeft(Node node, float width = 0)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = Pin.Left;
        node.Size = new Vector2(width, 40);
        return node;
    }

    /// <summary>
    /// ButtonLook looks for a Widget on its own node, so the toggle is attached first, by Painted.
    /// Changed must already be set, as the name is read from it.
    /// </summary>
    private static Node Toggling(Toggle toggle, Node face, string name, Action paint) =>
        Painted(Stack(face).Named(NameOf(toggle.Changed, name)).Blocking(), toggle, paint).With(new ButtonLook(face));

    /// <summary>
    /// The paint closure runs at once, before the widget is attached, so the nodes it captures must
    /// exist by the time of this call.
    /// </summary>
    private static Node Painted(Node root, Widget widget, Action paint)
    {
        widget.StateChanged += paint;
        paint();
        return root.With(widget);
    }
}
