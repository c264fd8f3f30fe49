/*
 * Registers two hosts with the router and answers each with one fixed promotion. A handler first
 * checks the request, then passes a folder on HouseAdServer's creative host to the public reply
 * builder, or answers NotFound. The builders keep no state, and the names in their anonymous
 * objects become the JSON keys. HouseAdServer looks at a picture's last path segment alone,
 * splitting "bunny-kart-icon.png" at its last dash into game and kind, so the folder may have any
 * name.
 */
using System.Text.Json;

namespace Quillora.StandIns.Servers.CrossPromotion;

/// <summary>
/// The event server's promotion info and the banner server's list, which the older clients ask, in their formats.
/// The pictures come from the house-ad creatives.
/// </summary>
public static class OlderPromotionServers
{
    public const string XpmHost = "xpm.quillora.invalid";
    public const string BannerListHost = "xpromo.quillora.invalid";

    public static void AddTo(ServerRouter router)
    {
        router.Serve(XpmHost, Xpm);
        router.Serve(BannerListHost, BannerList);
    }

    /// <summary>Bunny Kart, with its three pictures.</summary>
    public static string XpmReply(string imageBase) =>
        JsonSerializer.Serialize(
            new
            {
                show_on = 1,
                data_version = new { table_version = 3 },
                xpm_url = "https://www.quillora.invalid/games/bunny-kart?from=xpm",
                xpm_image_info = new
                {
                    app_id = 7,
                    url = imageBase,
                    icon_name = "bunny-kart-icon.png",
                    front_popup_name = "bunny-kart-popup.png",
                    banner_name = "bunny-kart-banner.png",
                },
            }
        );

    /// <summary>
    /// The base is put straight before each file name, so it must end in a slash: "pics/" gives
    /// "pics/veggie-valley-icon.png". The single entry still goes out inside an array.
    /// </summary>
    public static string BannerListReply(string imageBase) =>
        JsonSerializer.Serialize(
            new[]
            {
                new
                {
                    destination_app = "Veggie Valley",
                    store_url = "https://www.quillora.invalid/games/veggie-valley",
                    icon_url = imageBase + "veggie-valley-icon.png",
                    image_url = imageBase + "veggie-valley-popup.png",
                },
            }
        );

    /// <summary>
    /// The form must hold app_key, but its value is not looked at.
    /// </summary>
    private static ServerReply Xpm(ServerRequest request) =>
        request.Method == "POST" && request.Path == ZDCrossPromotion.InfoPath && request.Form.ContainsKey("app_key")
            ? ServerReply.Json(XpmReply($"https://{HouseAdServer.CreativeHost}/xpm/"))
            : ServerReply.NotFound;

    /// <summary>
    /// Takes any HTTP method, but the query must ask for data=json exactly.
    /// </summary>
    private static ServerReply BannerList(ServerRequest request) =>
        request.Path == KQ_main.ListPath && request.Query.GetValueOrDefault("data") == "json"
            ? ServerReply.Json(BannerListReply($"https://{HouseAdServer.CreativeHost}/banner-list/"))
            : ServerReply.NotFound;
}
