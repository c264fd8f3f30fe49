namespace Quillora.Platform;

/// <summary>A native ad plugin, called by method name. It answers with text messages to <see cref="AmazonAdsManager"/>.</summary>
public interface IAdPlugin
{
    /// <summary>Calls a static method that returns an object of the plugin.</summary>
    IAdPlugin CallStatic(string method);

    void Call(string method, params object[] arguments);
}
