/*
 * Declares the analytics manager, the in-house manager and the types they are constructed with;
 * the constructors and methods written out here have empty bodies, so they keep none of their
 * arguments.
 */
namespace Vessmark;

// TODO(#7)
public partial class AnalyticsServiceManager : IAnalyticsServiceManager
{
    public AnalyticsServiceManager(
        AnalyticsManager analytics,
        OrvaneAnalyticsManager inHouse,
        IAdjustEventTokens tokens
    ) { }
}

public interface IAnalyticsServiceManager;

public partial class AnalyticsManager;

public partial class OrvaneAnalyticsLocalBackUp;

/// <summary>
/// Not the interface of this name in Orvane.Analytics: this one declares no members.
/// </summary>
public interface IAdjustEventTokens;

public partial class AdjustEventTokens : IAdjustEventTokens;

public partial class AmazonAdjustEventTokens : IAdjustEventTokens;

public partial class OrvaneAnalyticsManager
{
    public OrvaneAnalyticsManager(
        IAssetManager assets,
        OrvaneAnalyticsLocalBackUp backUp,
        ICoroutineManager runner,
        IUserInformation user
    ) { }

    public void LoadConfig(string configFileName, Action loadedCallback) { }

    public void Initialize() { }
}
