using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.StandIns.Ads;

/// <summary>The small house ads, and the pieces that they share with the full-screen ones.</summary>
internal static class HouseAdViews
{
    /// <summary>
    /// The strip spans the window in the colour the game asks for; the creative keeps its phone width in the middle,
    /// so that in a wide window its mark stays beside its own picture and text rather than in the window's corner,
    /// and the window frames it beside that width in the game's own look.
    /// </summary>
    public static Node Banner(HouseAd ad, Color background) =>
        new Node(
            "Banner",
            new Node(
                "Creative",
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
            ).Also(CentredAtCreativeWidth),
            BannerSides.Build(out var sides).Also(_ => sides.PictureWidth = HouseBanners.CreativeWidth)
        ).With(new Image { Color = background });

    // Every window is at least the reference's narrow side wide in canvas units, so the creative always fits.
    private static void CentredAtCreativeWidth(Node creative)
    {
        (creative.AnchorMin, creative.AnchorMax) = (new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        creative.OffsetMin = new Vector2(-HouseBanners.CreativeWidth / 2, 0);
        creative.OffsetMax = new Vector2(HouseBanners.CreativeWidth / 2, 0);
    }

    private const float RectangleBorder = 5;

    public static Node Rectangle(HouseAd ad) =>
        Framed(ad, RectangleAdPlace.Size, RectangleBorder)
            .Holding(
                Line(ad.Name, TextRole.Number).Outlined(ad.Tone).Sized(270, 54).Docked(Pin.Bottom, 0, 10),
                AdMark().Docked(Pin.TopRight, -12, -12)
            );

    /// <summary>Has <see cref="Rectangle"/>'s picture made ahead at the size it is drawn at, covering its frame.</summary>
    public static void PrepareRectangle(HouseAd ad)
    {
        var shown = RectangleAdPlace.Size - new Vector2(RectangleBorder * 2);
        Sprite.Warm([ad.Art], ImageFits.Scale(ImageFit.Cover, Sprite.Named(ad.Art).Size, shown));
    }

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
