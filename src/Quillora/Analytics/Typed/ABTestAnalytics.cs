namespace Vessmark.Analytics;

/// <summary>Marks events with the server's A/B test while one is running.</summary>
public static class ABTestAnalytics
{
    public static object?[] AddAbTestArgs(object?[]? args, object?[]? abTestArgs)
    {
        var table = ServerDataTable.Instance;
        if (!table.IsABTestActivate())
            return args ?? [];
        return
        [
            .. args ?? [],
            .. abTestArgs ?? [],
            new EventParam("ab_idx", table.AB_TEST_IDX),
            new EventParam("test_group", table.AB_TEST_GROUP_NAME),
        ];
    }
}
