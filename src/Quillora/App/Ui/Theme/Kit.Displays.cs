namespace Quillora.App.Ui.Theme;

public static partial class Kit
{
    /// <summary>A count in a small pill, to be pinned on a corner.</summary>
    public static Node Badge(string text = "", Tone tone = Tone.Title) =>
        Stack(Line(text, TextRole.Body).Outlined(tone))
            .Named("Badge")
            .Backed("ui/badge".In(tone))
            .Padded(new Insets(13, 0, 13, 6))
            .AtLeast(54, 0)
            .Height(52);

    /// <summary>A badge with a sign in place of a count.</summary>
    public static Node Badge(Mark mark) => Picture($"ui/badge-{mark.ToString().ToLowerInvariant()}", 52).Named("Badge");

    /// <summary>A short text on a coloured lozenge, such as the level number.</summary>
    public static Node Tag(string text, Tone tone = Tone.Neutral) =>
        Stack(Line(text, TextRole.Body).Outlined(tone))
            .Named("Tag")
            .Backed("ui/tag".In(tone))
            .Padded(new Insets(28, 0, 28, 10))
            .Height(64);

    /// <summary>The title of something that has no dialog around it.</summary>
    public static Node Ribbon(string text, Tone tone = Tone.Title) =>
        Stack(Line(text, TextRole.Button).Outlined(tone))
            .Named("Ribbon")
            .Backed("ui/ribbon".In(tone))
            .Padded(new Insets(84, 0, 84, 22))
            .AtLeast(440, 0)
            .Height(116);

    /// <summary>A tilted burst for a word or two: "-50%".</summary>
    public static Node SaleTag(string text, float size = 128, Tone tone = Tone.Title) =>
        new Node(
            "SaleTag",
            Line(text, TextRole.Number).Outlined(tone).Sized(size * 0.7f, size * 0.5f).Pinned(Pin.Center, 0, 3)
        )
            .Backed("ui/burst".In(tone))
            .Sized(size)
            .Tilted(12);

    /// <summary>Three stars, the middle one raised.</summary>
    public static Node Stars(int earned = 0, float size = 104)
    {
        Node[] stars = [Picture(null, size), Picture(null, size * 1.22f), Picture(null, size)];
        return Row(stars).Named("Stars").Spaced(4).AlignedAcross(Align.End).With(new StarRow(stars) { Count = earned });
    }

    public static Node Stars(out StarRow stars) => Stars().Into(out stars);

    /// <summary>A picture with its amount on the bottom right corner: a prize, a goal.</summary>
    public static Node Reward(string? picture = null, string amount = "", float size = 104)
    {
        var role = size < 90 ? TextRole.Body : TextRole.Number;
        return new Node(
            "Reward",
            Picture(picture, size).Pinned(Pin.Center, 0, 4).Into(out Image icon),
            Line(amount, role)
                .Named("Amount")
                .Outlined()
                .AtMost(size + 20)
                .Docked(Pin.BottomRight, -2, -6)
                .Into(out Label label)
        )
            .Sized(size + 24, size + 8)
            .With(new RewardCell(icon, label));
    }

    /// <summary>A picture with its amount under it, for goods in a row whose pictures must stay whole: a bundle's.</summary>
    public static Node Goods(string? picture = null, string amount = "", float size = 84) =>
        Column(
                Picture(picture, size).Into(out Image icon),
                Line(amount, TextRole.Body).Named("Amount").Outlined().AtMost(size + 20).Into(out Label label)
            )
            .Named("Reward")
            .Spaced(-4)
            .With(new RewardCell(icon, label));

    /// <summary>A small square well with a picture in it and perhaps a badge on its corner: a booster to choose.</summary>
    public static Node Socket(string? picture, Node? badge = null, float size = 116) =>
        Stack(
                Stack(Picture(picture, size * 0.8f), badge?.Pinned(Pin.BottomRight, -10, 12))
                    .Backed("ui/well")
                    .Sized(size)
            )
            .Named("Socket")
            .Padded(new Insets(6, 0, 6, 12));

    /// <summary>A clock and a time. Given <paramref name="secondsLeft"/> it keeps itself up to date.</summary>
    public static Node Timer(Func<int>? secondsLeft = null) =>
        Row(Picture("items/clock", 54), Line("", TextRole.Body).Inked(Color.White).AtLeast(92, 0).Into(out Label label))
            .Named("Timer")
            .Aligned(Align.Center)
            .Spaced(6)
            .Backed("ui/pill-dark")
            .Padded(new Insets(-6, 0, 20, 0))
            .Height(48)
            .With(new Countdown(label) { SecondsLeft = secondsLeft });

    public static Node ProgressBar(float value = 0, string text = "", Tone tone = Tone.Coins) =>
        new Node(
            "ProgressBar",
            Surface("ui/progress-fill".In(tone)).Named("Fill").Filling(4).Into(out Node fill),
            Line(text, TextRole.Caption).Outlined(Tone.Hard).Pinned(Pin.Center).Into(out Label label)
        )
            .Backed("ui/progress-track")
            .Height(36)
            .Aligned(Align.Stretch)
            .With(new Gauge(fill, label) { Value = value });

    /// <summary>Slowly turning light that takes no room: put it first in a stack, behind a prize.</summary>
    public static Node Rays(float size = 420) =>
        Picture("ui/rays", size).Named("Rays").Pinned(Pin.Center).With(new Spin { DegreesPerSecond = -20 });

    public static Node Spinner(float size = 96) =>
        Picture("ui/spinner", size).Named("Spinner").With(new Spin { DegreesPerSecond = -320 });
}

/// <summary>The signs a badge can carry.</summary>
public enum Mark
{
    Plus,
    Check,
    Alert,
    Video,
}
