namespace Orvane.Util;

/// <summary>The in-house platform's view of a finished request.</summary>
public static class WebRequestUtil
{
    public static bool IsWebRequestSuccess(HttpRequest webRequest) => webRequest.IsSuccess;
}
