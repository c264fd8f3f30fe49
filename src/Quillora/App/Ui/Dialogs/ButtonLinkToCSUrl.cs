namespace Quillora.App.Ui.Dialogs;

/// <summary>Opens the help page in the browser.</summary>
public static class ButtonLinkToCSUrl
{
    public static void OnPressButton() => AddressNotOpened.OpenOrOffer(ServerDataTable.Instance.faqCsUrl);
}
