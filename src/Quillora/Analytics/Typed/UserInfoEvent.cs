/*
 * Sends the game version to the in-house service as "user_info".
 */
namespace Vessmark.Analytics;

/// <summary>The lobby has loaded.</summary>
public sealed class UserInfoEvent(int gameVersion) : InHouseEvent("user_info")
{
    protected override EventParam[] Parameters => [new("game_version", gameVersion)];
}
