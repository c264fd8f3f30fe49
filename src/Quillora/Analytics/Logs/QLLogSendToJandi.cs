namespace Quillora.Analytics;

/// <summary>A developer's button for passing a log to the team chat. It is switched off.</summary>
public sealed class QLLogSendToJandi : Component
{
    public string LogString = "";

    public static string WebhookUrl => Reporters.Setting("teamChatWebhook");

    public void OnPressSendToJandi() { }
}
