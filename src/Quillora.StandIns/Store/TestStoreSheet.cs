/*
 * Lays out the purchase sheet for TestStore and keeps no state of its own. The buttons only call
 * the delegates passed in; taking the sheet down is left to the caller, which does so in both Pay
 * and Fail.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.StandIns.Store;

/// <summary>What a store would draw over the game: the product, its price, buy or cancel.</summary>
internal static class TestStoreSheet
{
    public static Node Build(Listing listing, string price, Action buy, Action cancel)
    {
        // Zero percent marks a base product, which gets no coupon tag; "_20" products found by the
        // catalogue arrive with 20.
        var coupon = listing.PercentOff == 0 ? null : Tag(Text("TEST_STORE_COUPON", listing.PercentOff), Tone.Title);
        var dialog = Dialog(
            Text("TEST_STORE_TITLE"),
            cancel,
            Panes(
                Well(Picture(listing.Picture, 170), Heading(listing.Title), Row(Number(price).Inked(Ink.Good), coupon)),
                Column(
                    Body(Text("TEST_STORE_NOTE")),
                    Button(Tone.Go, Text("TEST_STORE_BUY"), buy).Named("StoreBuy"),
                    Link(Text("TEST_STORE_CANCEL"), cancel).Named("StoreCancel")
                )
            )
        );
        return Views.Canvas("TestStoreSheet", ViewDepth.PlatformSheets, Dim(), dialog).With(new InputCapture(cancel));
    }
}
