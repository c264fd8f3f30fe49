namespace Quillora.Board.Chips;

public partial class Chip
{
    /// <summary>
    /// A chip's removal count, lowered when disposed. A chip that went back to the pool gave its count back then, and
    /// may be out again in a new life that holds one of its own, so a hold from an earlier life does nothing.
    /// </summary>
    public readonly struct RemovalHold : IDisposable
    {
        private readonly Chip chip;
        private readonly int life;

        internal RemovalHold(Chip chip) => (this.chip, life) = (chip, chip.life);

        public void Dispose()
        {
            if (chip is not null && chip.life == life)
                chip.IsMatching = false;
        }
    }
}
