namespace Quillora.Lobby.Map;

/// <summary>Ticks while its list moves, the faster the list the quicker.</summary>
public sealed class PlayScrollSound : Component
{
    /// <summary>Units from one tick to the next.</summary>
    private const float speed = 100;

    private double nextTick;

    protected override void OnUpdate()
    {
        int velocity = Math.Abs((int)Node.Get<ScrollView>().Velocity.Y);
        if (velocity == 0)
        {
            nextTick = 0;
        }
        else if (Clock.Time >= nextTick)
        {
            SoundSFX.Play(SFXIndex.Scroll);
            nextTick = Clock.Time + speed / velocity;
        }
    }
}
