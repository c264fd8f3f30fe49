namespace Quillora.Data.Social;

/// <summary>The social login.</summary>
public sealed partial class FacebookManager : MonoSingleton<FacebookManager>
{
    public static string? fbAccessToken { get; private set; }
}
