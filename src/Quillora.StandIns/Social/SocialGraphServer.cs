/*
 * Plays the social network's graph API for the one test account. TestAccount registers Answer with
 * the router under its GraphUrl, and each request is matched on the segments of its path. Login
 * state, token and permissions are read live from the account, so a login or logout shows in the
 * very next answer. Friend lists carry picture addresses that lead back here, where Silhouette
 * draws them.
 */
using Quillora.StandIns.Servers;
using SkiaSharp;

namespace Quillora.StandIns.Social;

/// <summary>The test account's names, permissions, friends and pictures, for whoever shows its token.</summary>
internal sealed class SocialGraphServer(TestAccount account)
{
    private static readonly (string Id, string Name)[] playing = [("1002", "Mara"), ("1003", "Theo")];
    private static readonly (string Id, string Name)[] invitable = [("1004", "Ines"), ("1005", "Jonah")];

    public ServerReply Answer(ServerRequest request)
    {
        string[] path = request.Path.Trim('/').Split('/');
        // Comes before the token check, so a picture loads from its bare address without an
        // Authorization header.
        if (path is [var id, "picture"])
            return Silhouette(id);
        // The token is empty while logged out, so the login is tested by itself and does not rest
        // on comparing with an empty token.
        if (
            !account.IsLoggedIn
            || request.Headers.GetValueOrDefault("Authorization") != "Bearer " + account.AccessToken
        )
            return ServerReply.Json("""{"error":{"message":"Nobody is logged in."}}""", 401);

        // Segments are matched whole, so "/me/friends" becomes ["me", "friends"]. A path that fits
        // no case yields null and ends as a 404.
        object? answer = path switch
        {
            ["me"] => new
            {
                id = TestAccount.Id,
                first_name = TestAccount.FirstName,
                name = TestAccount.FullName,
            },
            ["me", "permissions"] => new
            {
                data = account.Permissions.Select(permission => new { permission, status = "granted" }),
            },
            ["me", "friends"] => Friends(playing),
            ["me", "invitable_friends"] => Friends(invitable),
            ["app", "purchases"] => new { data = Array.Empty<object>() },
            [_, "consume"] => new { success = true },
            _ => null,
        };
        return answer is null ? ServerReply.NotFound : ServerReply.Json(WireJson.Write(answer));
    }

    /// <summary>A head and shoulders, on a colour of that person's own.</summary>
    private static ServerReply Silhouette(string id)
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // The hue comes from the id alone, so a person keeps one colour: "1002" sums to 195, and
        // 195 * 67 % 360 is 105, while "1003" gives 172.
        surface.Canvas.Clear(SKColor.FromHsl(id.Sum(letter => letter) * 67 % 360, 60, 62));
        surface.Canvas.DrawCircle(50, 40, 19, white);
        // The centre lies below the 100-pixel edge, so only the top of the circle shows, as
        // shoulders that start at 65, just under the head's end at 59.
        surface.Canvas.DrawCircle(50, 102, 37, white);
        using var picture = surface.Snapshot();
        using var encoded = picture.Encode(SKEncodedImageFormat.Jpeg, 90);
        return new ServerReply(encoded.ToArray(), "image/jpeg");
    }

    private FB_Friends Friends((string Id, string Name)[] people) =>
        new()
        {
            data = Array.ConvertAll(
                people,
                person => new FB_Friends_Data
                {
                    id = person.Id,
                    first_name = person.Name,
                    picture = new()
                    {
                        data = new() { is_silhouette = true, url = $"{account.GraphUrl}{person.Id}/picture" },
                    },
                }
            ),
        };
}
