namespace Tobrinth.ZD;

/// <summary>An example of a target for the age gate's accept event.</summary>
public sealed class SampleZDGoogleFamiliesPolicy : Component
{
    public void OnPressAgeAskAccpet() => Logger.Info("OnPressAgeAskAccpet");
}
