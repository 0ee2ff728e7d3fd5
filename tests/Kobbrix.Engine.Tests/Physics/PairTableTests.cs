/*
 * Runs random adds and removes on a PairTable and on a dictionary side by side, then compares
 * count and lookups.
 */
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Physics;

public class PairTableTests
{
    [Theory]
    [InlineData(50, 40)]
    [InlineData(5000, 3000)]
    public void Adds_and_removes_in_any_order_agree_with_a_dictionary(int keySpace, int rounds)
    {
        var rng = new Random(11);
        var table = new PairTable();
        var expected = new Dictionary<long, int>();
        for (int r = 0; r < rounds; r++)
        {
            for (int k = 0; k < 8; k++)
            {
                // Few distinct ids make long probe runs, which is where a removal can break a lookup.
                long key = ((long)rng.Next(1, 8) << 32) | (uint)rng.Next(1, keySpace);
                // A key drawn again is removed rather than added twice, so the table grows and
                // shrinks and no duplicate key is ever added.
                if (expected.Remove(key)) table.Remove(key);
                else
                {
                    expected.Add(key, r);
                    table.Add(key, r);
                }
            }
            Assert.Equal(expected.Count, table.Count);
        }
        foreach (var (key, slot) in expected) Assert.Equal(slot, table.Find(key));
        for (int i = 0; i < 200; i++)
        {
            long key = ((long)rng.Next(1, 8) << 32) | (uint)rng.Next(1, keySpace);
            // Random keys, many of them absent, must give -1 when the dictionary lacks them.
            Assert.Equal(expected.TryGetValue(key, out int slot) ? slot : -1, table.Find(key));
        }
    }
}
