/*
 * Asks the player to rate the game, with five stars that the popup animates in. The rate button
 * stores the preference, opens the store page and closes; the dialog's own close leaves the
 * preference unset.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.App.Ui.Dialogs;

/// <summary>Asks for a rating in the store.</summary>
[PopupFor(PopupType.PopupReview)]
public sealed class PopupReview : Popup
{
    /// <summary>Once this preference is set, the player is not asked again.</summary>
    public const string GoStoreKey = "GoStore";

    public void OnClickStore()
    {
        // Pressing the button is what counts: the preference is set first and does not depend on
        // whether the store opens.
        Prefs.SetBool(GoStoreKey, true);
        PlatformServices.Current.Device.OpenUrl(UIManager.StoreURL);
    }

    protected override Node Layout()
    {
        ListTweenObjects.AddRange(Enumerable.Range(0, 5).Select(_ => Picture("ui/star", 80)));
        return Dialog(
            Text("UI_REVIEW_TITLE"),
            OnEventClose,
            Panes(
                Column(Postcard(Mood.Cheer, "items/heart"), Row([.. ListTweenObjects]).Spaced(8)),
                Column(Body(Text("UI_REVIEW_BODY")), Button(Tone.Go, Text("UI_REVIEW_RATE"), OnPressRate))
            )
        );
    }

    private void OnPressRate()
    {
        OnClickStore();
        OnEventClose();
    }
}
