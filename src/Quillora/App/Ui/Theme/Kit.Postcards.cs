namespace Quillora.App.Ui.Theme;

/// <summary>The faces of the mascot.</summary>
public enum Mood
{
    Happy,
    Cheer,
    Sad,
}

public static partial class Kit
{
    private const float PostcardWidth = 480;
    private const float PostcardHeight = 216;

    private const string HappyLandscape = "backdrops/episode-1";
    private const string SadLandscape = "backdrops/episode-7";

    /// <summary>The landscape behind a prize: a win's podium, a reward, a booster offered.</summary>
    public const string PrizeLandscape = "backdrops/episode-9";

    /// <summary>The landscape behind the game's name in the settings.</summary>
    public const string SettingsLandscape = "backdrops/episode-3";

    /// <summary>
    /// What the postcards and the prizes' frames of many popups show: the landscapes and the mascot's faces, the
    /// heaviest art a popup draws. Read ahead (<see cref="Sprite.ReadAhead(IEnumerable{string})"/>) where a popup
    /// may soon open, so that the frame it opens in only rasterises them.
    /// </summary>
    public static IEnumerable<string> LandscapeArt =>
        [PrizeLandscape, SettingsLandscape, HappyLandscape, SadLandscape, .. Enum.GetValues<Mood>().Select(MascotOf)];

    /// <summary>The mascot in a landscape, thinking of <paramref name="subject"/>: a picture for a popup of words.</summary>
    public static Node Postcard(Mood mood, string subject) =>
        Postcard(mood, Bubble(Picture(subject, 92), tailAt: 0.36f).Padded(new Insets(30, 14, 30, 26)));

    /// <summary>The mascot in a landscape, beside any piece.</summary>
    public static Node Postcard(Mood mood, Node beside) =>
        Framed(
            mood == Mood.Sad ? SadLandscape : HappyLandscape,
            PostcardWidth,
            PostcardHeight,
            Picture(MascotOf(mood), 200).Pinned(Pin.Center, -112, -4),
            beside.Pinned(Pin.Center, 102, 14)
        );

    /// <summary>A window with round corners onto a backdrop. Its children are pinned, and cut off at the frame.</summary>
    public static Node Framed(string backdrop, float width, float height, params ReadOnlySpan<Node?> children)
    {
        const float Edge = 5;
        var half = new Vector2(width, height) / 2 - new Vector2(Edge);
        var opening = Figure.Rectangle(Box.Between(-half, half), cornerRadius: 26);
        var view = Layer("View", new Node("Backdrop").With(new Image(backdrop) { Fit = ImageFit.Cover }).Filling())
            .Holding(children)
            .With(new FigureMask(opening));
        return new Node("Framed", view)
            .With(new Image { Color = Ink.Frame, CornerRadius = 26 + Edge })
            .Sized(width, height);
    }

    private static string MascotOf(Mood mood) => $"backdrops/mascot-{mood.ToString().ToLowerInvariant()}";
}
