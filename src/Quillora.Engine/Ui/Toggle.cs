namespace Quillora.Engine.Ui;

/// <summary>On or off; a click turns it over.</summary>
public sealed class Toggle() : ValueWidget<bool>(false), IClickHandler
{
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
            OnStored(notifies: false);
        }
    }

    void IClickHandler.OnClick(PointerEvent e)
    {
        if (Accepts(e))
            Value = !Value;
    }

    protected override bool Constrain(bool value) =>
        value || Value && Group is { AllowsNone: false } && !Group.HasOtherOn(this);

    protected override void OnStored(bool notifies)
    {
        if (Value)
            Group?.SwitchOffAllBut(this, notifies);
    }

    protected override void OnDestroy() => Group = null;
}

/// <summary>Toggles of which at most one is on. The one going off is heard before the one going on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether the one that is on can be switched off without choosing another.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Chosen => Members.Find(static toggle => toggle.Value);

    internal List<Toggle> Members { get; } = [];

    internal bool HasOtherOn(Toggle one) => Members.Exists(toggle => toggle != one && toggle.Value);

    internal void SwitchOffAllBut(Toggle chosen, bool notifies)
    {
        foreach (var other in Members.FindAll(toggle => toggle != chosen))
        {
            if (notifies)
                other.Value = false;
            else
                other.SetSilently(false);
        }
    }
}
