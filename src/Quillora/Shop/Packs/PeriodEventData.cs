namespace Quillora.Shop.Packs;

/// <summary>The period-event pack, which no period sells at present.</summary>
public static class PeriodEventData
{
    /// <summary>Opens nothing, so every caller goes on with its next step.</summary>
    public static bool CheckAndOpenPopup() => false;
}
