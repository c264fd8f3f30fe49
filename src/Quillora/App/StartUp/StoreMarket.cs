namespace Quillora.App.StartUp;

/// <summary>The stores a build can be made for.</summary>
public enum StoreMarket
{
    Unknown = 0,
    GooglePlay = 1,
    AppStore = 2,
    AmazonStore = 3,
    OneStore = 4,
    Canvas = 5,
}
