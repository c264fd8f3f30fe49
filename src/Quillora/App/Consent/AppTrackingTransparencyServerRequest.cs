using System.Text.Json;

namespace Orvane.ATT;

/// <summary>Asks the integration server whether an app is to ask for tracking consent.</summary>
public static class AppTrackingTransparencyServerRequest
{
    /// <summary>Answers once; every failure is a no.</summary>
    public static void Send(string id, string applicationVersion, Action<bool> callback)
    {
        var packet = JsonSerializer.Serialize(new { game_index = id, game_version = applicationVersion });
        var url = FrellGameSettings.IntegrationServer + "/integration-backend/Api/CommonConfig.php";
        Http.PostForm(url, [new("packet_param", packet)]).Send(reply => callback(IsEnabled(reply)));
    }

    private static bool IsEnabled(HttpRequest reply)
    {
        if (WebRequestUtil.IsWebRequestSuccess(reply))
            return WireJson.Read<NetworkResult>(reply.Text)?.return_data?.ATT_ENABLE == 1;
        Log.Error(reply.Error!);
        return false;
    }

    private sealed record NetworkResult(string? return_code, NetworkResultData? return_data);

    private sealed record NetworkResultData(int ATT_ENABLE);
}
