namespace tobrinth.ql.maptool;

/// <summary>Switches a label between two weights of the typeface, 1 and 2, to compare how fast each is drawn.</summary>
public sealed class TestPerformance : Component
{
    public Label? testLabel;
    public FontWeight[] test = [FontWeight.ExtraBold, FontWeight.SemiBold];

    protected override void OnUpdate()
    {
        if (testLabel is null)
            return;
        if (Inputs.WentUp(Key.Digit1))
            testLabel.Weight = test[0];
        else if (Inputs.WentUp(Key.Digit2))
            testLabel.Weight = test[1];
    }
}
