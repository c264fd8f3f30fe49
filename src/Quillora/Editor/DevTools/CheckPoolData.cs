namespace tobrinth.ql.maptool;

/// <summary>Marks in the log where a check of the pools starts and ends, so that a profile can be cut between them.</summary>
public sealed class CheckPoolData : Component
{
    protected override void OnStart()
    {
        Logger.Info("Start Check");
        Logger.Info("End Check");
    }
}
