/*
 * Checks the table of copies to make ahead against the templates the game scene really builds, and
 * that this making is finished soon after the main screen appears.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class CopiesMadeAheadTests
{
    [Fact]
    public void Every_template_the_table_names_is_built_as_often_as_it_has_counts()
    {
        var world = GameWorld.CreateRestarted();
        // Several templates can share a name, so they are grouped in build order and the count at
        // place i belongs to the i-th template of that name.
        var built = world.SceneTemplates.GroupBy(t => t.name).ToDictionary(g => g.Key, g => g.ToList());
        // Mismatches are collected instead of asserted one by one, so a failing run lists them
        // together.
        var wrong = new List<string>();
        foreach (var (name, copies) in CopiesMadeAhead.Table)
        {
            if (!built.TryGetValue(name, out var templates)) wrong.Add($"{name}: not built");
            else if (templates.Count < copies.Length) wrong.Add($"{name}: {copies.Length} counts for {templates.Count} templates");
            else if (copies.Any(c => c < 0 || c > World.MaxWarmCopies)) wrong.Add($"{name}: a count outside 0..{World.MaxWarmCopies}");
            else
                for (int i = 0; i < copies.Length; i++)
                    if (templates[i].warmCopies != copies[i]) wrong.Add($"{name} #{i}: asks for {templates[i].warmCopies}, not {copies[i]}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_main_screen_makes_the_copies_ahead_within_its_first_seconds()
    {
        var world = GameWorld.CreateRestarted();
        world.Advance(3f);
        Assert.True(world.WarmSpares(0), "copies were still to be made after three seconds on the main screen");
    }
}
