/*
 * Runs the guide shown while a booster is in use: a card with icon and text, and a pulsing ring.
 * Buttons come in through RegistBoosterButton, and the order of those calls is the index that
 * TurnOnOnlyOneBoosterUI compares with. SetShown makes the registered buttons interactable again,
 * so a call that singles one out has to follow it. On late update the ring takes the position of
 * the button left interactable.
 */
using static Quillora.App.Ui.Theme.Kit;

namespace Quillora.Game.Boosters;

/// <summary>Says what to do with the selected booster, and leaves only its button working meanwhile.</summary>
public sealed class InGameUIBoosterUsingGuide : Component
{
    public Label textGuide = null!;

    private readonly List<Button> boosterButtons = [];
    private Node bg = null!;
    private Node circle = null!;
    private Image boosterIcon = null!;

    public static Node Build()
    {
        var guide = new InGameUIBoosterUsingGuide();
        return Layer(
                "ItemGuide",
                Card(
                        Tone.Neutral,
                        Stack(Rays(230), Picture(null, 150).Into(out guide.boosterIcon)).Sized(180),
                        Heading().As(TextRole.Number).Outlined(Tone.Neutral).Into(out guide.textGuide)
                    )
                    .Filling()
                    .Into(out guide.bg),
                Picture("effects/color-ring@gold", 136).Pinned(Pin.Center).Pulsing().Into(out guide.circle)
            )
            .With(guide)
            .Hidden();
    }

    public void Arrange(bool isPortrait)
    {
        // In portrait the icon and text stand side by side and the text is capped at 420; in
        // landscape they stack, with a cap of 200.
        bg.Get<LineLayout>().IsVertical = !isPortrait;
        textGuide.Node.As(isPortrait ? TextRole.Number : TextRole.Heading).AtMost(isPortrait ? 420 : 200);
    }

    public void RegistBoosterButton(Button button) => boosterButtons.Add(button);

    public void TurnOnOnlyOneBoosterUI(int uiIndex)
    {
        foreach (var (index, button) in boosterButtons.Index())
            button.Interactable = index == uiIndex;
    }

    /// <summary>
    /// A type without a picture keeps the icon that is already there.
    /// </summary>
    public void SetIconImage(Booster.BoosterType boosterType) =>
        boosterIcon.Sprite = RewardPictures.SpriteOf(boosterType) ?? boosterIcon.Sprite;

    public void SetIconOn() => boosterIcon.Enabled = true;

    public void SetIconOff() => boosterIcon.Enabled = false;

    public void SetBackGroundOn() => bg.Active = true;

    public void SetBackGroundOff() => bg.Active = false;

    /// <summary>The counts on the buttons make way for the guide.</summary>
    public void SetShown(bool isShown)
    {
        Node.Active = isShown;
        // Runs on hiding as well as on showing. A registered button's node must carry a Booster,
        // because it is used here without a null check.
        foreach (var button in boosterButtons)
        {
            button.Interactable = true;
            button.Node.Get<Booster>().UpdateTextBoosterCount();
        }
    }

    // The ring keeps to its button when the banner comes or goes.
    protected override void OnLateUpdate()
    {
        // While several buttons are interactable, the last one registered wins, since each
        // overwrites the position.
        foreach (var button in boosterButtons)
            if (button.Interactable)
                circle.Position = button.Node.Position;
    }
}
