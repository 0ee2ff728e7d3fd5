/*
 * Checks for each gun kind that asking a template for its damage at a level returns the right text
 * without changing the template, which later copies are made from.
 */
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Guns;

[Collection("GameScene")]
public class DamageReadTests
{
    public static TheoryData<GunKind> Kinds() => new(Enum.GetValues<GunKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Reading_a_templates_damage_for_the_vehicle_page_leaves_the_template_as_it_was(GunKind kind)
    {
        var rig = new GunRig();
        var template = GunContent.CreateGun(rig.world, kind, GunRole.Main);
        var (damage, level) = (template.currentBulletDamage, template.currentAttackLevel);

        string shown = template.GetBulletDamageWithAttackLevel(4);

        Assert.Equal((damage, level), (template.currentBulletDamage, template.currentAttackLevel));
        var copy = rig.Mount(template, 4);
        // A copy really raised to level 4 must show the same text the untouched template gave.
        Assert.Equal(shown, copy.GetBulletDamageWithAttackLevel(4));
        Assert.Equal(copy.BulletDamageAt(4), copy.currentBulletDamage);
    }
}
