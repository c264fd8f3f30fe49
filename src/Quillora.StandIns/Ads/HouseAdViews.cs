using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.StandIns.Ads;

/// <summary>The small house ads, and the pieces that they share with the full-screen ones.</summary>
internal static class HouseAdViews
{
    public static Node Banner(HouseAd ad, Color background) =>
        new Node(
            "Banner",
            Fill(ad.Backdrop).Filling(new Insets(0, 3, 0, 0)),
            Row(
                    Picture(ad.Icon, 54),
                    Line(ad.Name, TextRole.Heading).Outlined(ad.Tone),
                    Line(Text(ad.SloganKey), TextRole.Caption).Inked(Color.White)
                )
                .Spaced(14)
                .Also(row => row.Get<LineLayout>().FitsWidth = row.Get<LineLayout>().FitsHeight = false)
                .Filling(new Insets(16, 3, 76, 0)),
            AdMark().Docked(Pin.Right, -12, -1)
        ).With(new Image { Color = background });

    public static Node Rectangle(HouseAd ad) =>
        Framed(ad, RectangleAdPlace.Size, border: 5)
            .Holding(
                Line(ad.Name, TextRole.Number).Outlined(ad.Tone).Sized(270, 54).Docked(Pin.Bottom, 0, 10),
                AdMark().Docked(Pin.TopRight, -12, -12)
            );

    /// <summary>The game's picture in a white frame with round corners.</summary>
    public static Node Framed(HouseAd ad, Vector2 size, float border) =>
        new Node(
            "Frame",
            new Node("Art").With(new Image(ad.Art) { Fit = ImageFit.Cover, CornerRadius = border * 3 }).Filling(border)
        )
            .With(new Image { Color = Color.White, CornerRadius = border * 4 })
            .Sized(size.X, size.Y);

    public static Node AdMark() =>
        Stack(Line(Text("HOUSE_AD_MARK"), TextRole.Caption))
            .Named("AdMark")
            .With(new Image { Color = Color.Rgb(0xffe45c), CornerRadius = 9 })
            .Padded(new Insets(10, 2));

    public static Node Fill(Color color) => new Node("Fill").With(new Image { Color = color });
}
