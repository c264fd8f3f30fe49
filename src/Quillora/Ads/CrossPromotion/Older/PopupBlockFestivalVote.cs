/*
 * Shows one card per game and turns a press on its heart into a question whose yes opens the
 * install link. The game's code ties the steps together: Layout names each card's node with it,
 * OnStart hides the card whose name is this game's own code, and OnPressButtonLike hands the name
 * to GameOf to get title and link back. Both answers are reported, and closing the popup reports
 * whether a heart was pressed.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Ads.CrossPromotion;

/// <summary>The sibling games whose blocks the festival showed: the one the player likes is offered for download.</summary>
[PopupFor(PopupType.PopupBlockFestivalVote)]
public sealed class PopupBlockFestivalVote : Popup
{
    /// <summary>Each entry's code, title and the block skin that stands for it.</summary>
    public static readonly (string Code, string Title, string Skin)[] Games =
    [
        ("VK", "Vessmark", "vessmark"),
        ("YZ", "Saffrane!", "saffrane"),
        ("CRV", "Corvenna", "corvenna"),
        ("MRT", "Mirtello", ""),
    ];

    /// <summary>
    /// Filled by Layout, which must run before OnStart for this game's own card to be hidden.
    /// </summary>
    public Node[] ObjGameList = [];
    public bool voted;

    /// <summary>The game's title and its install link with this build's tracking; both empty for an unknown code.</summary>
    public static (string Title, string Link) GameOf(string code)
    {
        var index = Array.FindIndex(Games, game => game.Code == code);
        var link = Settings
            .Get<Dictionary<string, string>>("cross-promotion", "voteLinks", [])
            .GetValueOrDefault(code, "");
        // A known code with no link in the settings keeps its title and gets an empty link: "CRV"
        // then gives "Corvenna" and "". The tracking part starts with "&", so a configured link
        // must already carry a query.
        return index < 0 || link.Length == 0
            ? (index < 0 ? "" : Games[index].Title, "")
            : (Games[index].Title, link + $"&c={FrellGameSettings.ZDCrossPromotionAppID}&af_adset=vote");
    }

    public void OnPressButtonLike(Node obj)
    {
        // Set before the question is asked, so a player who then answers no still counts as having
        // voted.
        voted = true;
        var (title, link) = GameOf(obj.Name);
        PopupManager.Instance.OpenCommonPopup(
            PopupType.PopupCommonYesNo,
            Text("CROSS_PROMO_VOTE_NEW_GAME"),
            Text("CROSS_PROMO_VOTE_QUESTION", title),
            actionEvent: () =>
            {
                AppEventManager.Instance.SendAppEventBlockFestivalDownloadConversionRate(true, title);
                Orvane.CrossPromotion.Utils.LandingAddress.Open(link);
            },
            actionNegativeEvent: () =>
                AppEventManager.Instance.SendAppEventBlockFestivalDownloadConversionRate(false, title)
        );
    }

    public override void OnEventClose()
    {
        AppEventManager.Instance.SendAppEventBlockFestivalVoteConversionRate(voted, "");
        base.OnEventClose();
    }

    protected override void OnStart()
    {
        foreach (var entry in ObjGameList)
            if (entry.Name == FrellGameSettings.ZDCrossPromotionAppID)
                entry.Active = false;
        base.OnStart();
    }

    protected override Node Layout()
    {
        // A game without a skin has no chips to draw and gets no card, though GameOf still finds
        // it by code.
        ObjGameList =
        [
            .. Games.Where(game => game.Skin.Length > 0).Select(game => Entry(game.Code, game.Title, game.Skin)),
        ];
        return Dialog(
            Text("CROSS_PROMO_VOTE_TITLE"),
            OnEventClose,
            Body(Text("CROSS_PROMO_VOTE_BODY")),
            Column(ObjGameList).Spaced(16)
        );
    }

    private Node Entry(string code, string title, string skin)
    {
        // Declared ahead because the heart's handler captures the variable: it is read only on a
        // press, when it holds the finished card.
        Node entry = null!;
        entry = Card(
                Row(
                        Row(
                                Picture($"board/skins/{skin}/chip-red", 72),
                                Picture($"board/skins/{skin}/chip-blue", 72),
                                Picture($"board/skins/{skin}/chip-green", 72)
                            )
                            .Spaced(4),
                        Heading(title).Flexible(),
                        IconButton("heart", () => OnPressButtonLike(entry), Tone.Title, 88).Named("Like")
                    )
                    .Spaced(16)
            )
            .Named(code)
            .Aligned(Align.Stretch);
        return entry;
    }
}
