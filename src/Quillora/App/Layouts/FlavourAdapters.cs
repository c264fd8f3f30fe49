namespace Quillora.App.Layouts;

/// <summary>Changes a layout at its start, in the listed products only.</summary>
public abstract class FlavourAdapter(FRELL_TYPE[] frellType) : Component
{
    protected abstract void Adapt();

    protected override void OnStart()
    {
        if (frellType.Any(flavour => flavour.ToString() == FrellGameSettings.ZDCrossPromotionAppID))
            Adapt();
    }
}

/// <summary>Hides pictures in some products.</summary>
public sealed class UIHider(FRELL_TYPE[] frellType, Graphic[] hideTargetObj) : FlavourAdapter(frellType)
{
    protected override void Adapt() => Array.ForEach(hideTargetObj, image => image.Enabled = false);
}

/// <summary>Moves nodes in some products, each by its own offset.</summary>
public sealed class UIRepositioner(FRELL_TYPE[] frellType, Node[] hideTargetObj, Vector2[] diff)
    : FlavourAdapter(frellType)
{
    protected override void Adapt()
    {
        for (var i = 0; i < hideTargetObj.Length; i++)
            hideTargetObj[i].AnchoredPosition += diff[i];
    }
}
