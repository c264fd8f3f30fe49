namespace Quillora.Game.Popups;

/// <summary>A server option that is off at 0, on at 1, and otherwise on for one side of the running A/B test.</summary>
internal static class TestSwitch
{
    public static bool IsOnFor(string group, int option) =>
        IsOn(option, ServerDataTable.Instance.AB_TEST_GROUP_NAME == group);

    public static bool IsOnExceptFor(string group, int option) =>
        IsOn(option, ServerDataTable.Instance.AB_TEST_GROUP_NAME != group);

    private static bool IsOn(int option, bool isTestedGroup) =>
        option == 1 || (option != 0 && isTestedGroup && ServerDataTable.Instance.IsABTestActivate());
}
