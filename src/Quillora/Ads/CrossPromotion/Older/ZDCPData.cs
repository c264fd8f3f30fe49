namespace Quillora.Ads.CrossPromotion;

/// <summary>The kinds of picture the event server may send.</summary>
public enum ZDXPMSource
{
    Icon = 0,
    Banner = 1,
    Popup = 2,
}

/// <summary>The event server's answer; members carry their wire names.</summary>
public sealed class ZDCPData
{
    public int show_on { get; set; }
    public ZDCPData_DataVersion? data_version { get; set; }
    public string? xpm_url { get; set; }
    public ZDCPData_ImageInfo? xpm_image_info { get; set; }
}

public sealed class ZDCPData_DataVersion
{
    public int table_version { get; set; }
}

public sealed class ZDCPData_ImageInfo
{
    public int app_id { get; set; }
    public string? url { get; set; }
    public string? icon_name { get; set; }
    public string? front_popup_name { get; set; }
    public string? banner_name { get; set; }
}

/// <summary>Whatever wants a picture once the client has them all.</summary>
public interface IZDCrossPromotionObserver
{
    void SetImage();
}
