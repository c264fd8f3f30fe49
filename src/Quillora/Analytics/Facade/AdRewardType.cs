namespace Vessmark;

/// <summary>What a rewarded ad was watched for.</summary>
public enum AdRewardType
{
    Life = 0,
    BonusLevelKey = 1,
    PlayWithItem = 2,
    Coin = 3,
    PreBooster = 4,
    Package = 5,
    ViralTime = 6,
    OneCoin = 7,
    Help = 8,
    Star = 9,
    SpecificTime = 10,
    GuestBonus = 11,
    MessageLife = 12,
    Spin = 13,
    StartMove3 = 14,
}
