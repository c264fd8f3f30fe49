namespace Quillora.Ads;

/// <summary>Sets up header bidding for one kind of store.</summary>
public interface IPubmaticManager
{
    void Initialize();
}

/// <summary>Describes the game to the bidders.</summary>
public sealed class AndroidPubmaticManager : IPubmaticManager
{
    private const string SettingsFile = "header-bidding";

    public void Initialize() =>
        PlatformServices.Current.HeaderBidding.Describe(
            new BiddingAppInfo(
                Settings.Text(SettingsFile, "storePage"),
                Settings.Text(SettingsFile, "makerDomain"),
                IsPaid: false
            )
        );
}

/// <summary>For the stores that have no header bidding.</summary>
public sealed class DummyPubmaticManager : IPubmaticManager
{
    public void Initialize() { }
}
