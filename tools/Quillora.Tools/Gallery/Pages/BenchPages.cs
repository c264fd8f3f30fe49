using Quillora.Tools.Bench.Scenarios;

namespace Quillora.Tools.Gallery.Pages;

/// <summary>What the benchmarks draw, to see that they measure a real picture.</summary>
internal sealed class BenchPages : IGalleryArea
{
    public IEnumerable<Page> Pages =>
        [
            Page.Strip("bench-swarm", _ => Swarm.Build(), shots: 4, framesBetween: 15) with
            {
                Crop = new Box(0, 0.5f, 0.5f, 0.5f),
            },
        ];
}
