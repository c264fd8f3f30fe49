namespace Quillora.Data.Social;

/// <summary>A list of friends.</summary>
public sealed class FB_Friends
{
    public FB_Friends_Data[] data = [];
}

/// <summary>One friend.</summary>
public sealed class FB_Friends_Data
{
    public string first_name = "";
    public string id = "";
    public FB_Friends_Picture? picture;
}

/// <summary>The wrapper round a friend's picture.</summary>
public sealed class FB_Friends_Picture
{
    public FB_Friends_Pictrue_Data? data;
}

/// <summary>Where a friend's picture is, and whether it is only the placeholder.</summary>
public sealed class FB_Friends_Pictrue_Data
{
    public bool is_silhouette;
    public string url = "";
}

/// <summary>An invitation that was sent, and to whom.</summary>
public sealed class FB_Request
{
    public string request = "";
    public string[]? to;
}

/// <summary>A product of the web canvas store.</summary>
public sealed class ProductInfo
{
    public string product_id = "";
    public string price = "";
    public string price_currency_code = "";
    public int price_amount_cents;
}
