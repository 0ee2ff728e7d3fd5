/*
 * Checks when the collector packs the heap after a load, using heap figures the test makes up. The
 * collector reads them through a delegate over a local variable, so changing the variable between
 * calls to AfterLoad plays a growing heap.
 */
using Kobbrix.Desktop.Hosting;

namespace Kobbrix.Desktop.Tests;

public class ReloadCollectorTests
{
    [Fact]
    public void TheHeapIsPackedAtTheFirstReloadAndAgainOnlyWhenTheLargeObjectHeapGrewPastWhatThatLeft()
    {
        long largeHeap = 20L << 20;
        var collector = new ReloadCollector(() => new HeapFigures(largeHeap, 30L << 20));

        collector.AfterLoad(1);
        Assert.Equal(0, collector.Packings);
        collector.AfterLoad(2);
        Assert.Equal(1, collector.Packings);

        // Growth of exactly the limit does not pack; the single byte added later does.
        largeHeap += ReloadCollector.LargeHeapGrowth;
        collector.AfterLoad(3);
        collector.AfterLoad(4);
        Assert.Equal(1, collector.Packings);

        largeHeap += 1;
        collector.AfterLoad(5);
        Assert.Equal(2, collector.Packings);
        // The packing's own result is the new mark.
        collector.AfterLoad(6);
        Assert.Equal(2, collector.Packings);
    }

    [Fact]
    public void TheHeapIsPackedAgainWhenFullCollectionsLeaveItGrownPastWhatTheLastPackingLeft()
    {
        long heap = 30L << 20;
        // The large object heap stays fixed at 16 MiB, so only the other figure can cause a second
        // packing.
        var collector = new ReloadCollector(() => new HeapFigures(16L << 20, heap));
        collector.AfterLoad(2);
        heap += ReloadCollector.HeapGrowth;
        collector.AfterLoad(3);
        Assert.Equal(1, collector.Packings);
        heap += 1;
        collector.AfterLoad(4);
        Assert.Equal(2, collector.Packings);
        collector.AfterLoad(5);
        Assert.Equal(2, collector.Packings);
    }
}
