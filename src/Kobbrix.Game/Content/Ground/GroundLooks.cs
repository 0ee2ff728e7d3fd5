using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The two looks of the ground: grassland at odd levels, desert at even levels. The lanes are kept muted and
/// mid-dark so glowing shots, coins and bright enemies stand out on them.
/// </summary>
public static class GroundLooks
{
    /// <summary>Kinds of decor beside the lane.</summary>
    public enum Decor
    {
        /// <summary>A tree.</summary>
        Tree,
        /// <summary>A bush.</summary>
        Bush,
        /// <summary>A rock.</summary>
        Rock,
        /// <summary>A wooden crate.</summary>
        Crate,
        /// <summary>A cactus.</summary>
        Cactus,
        /// <summary>A low dune.</summary>
        Dune,
    }

    /// <summary>One look's colours and the decor it scatters.</summary>
    public sealed record Look(string name, Color ground, Color lane, Color patch, Color band, Color foliage, Color rock, Decor[] decor);

    /// <summary>Green fields with trees, bushes, rocks and crates.</summary>
    public static readonly Look Grass = new("Grass", Color.Hex("#2C5A2A"), Color.Hex("#4C7A42"), Color.Hex("#45713C"),
        Color.Hex("#3F6A37"), Color.Hex("#2F7D32"), Color.Hex("#8A8F96"),
        new[] { Decor.Tree, Decor.Tree, Decor.Bush, Decor.Rock, Decor.Tree, Decor.Crate, Decor.Bush, Decor.Rock });

    /// <summary>Sand with cacti, dunes, rocks and crates.</summary>
    public static readonly Look Sand = new("Sand", Color.Hex("#7A5634"), Color.Hex("#9C7248"), Color.Hex("#916A42"),
        Color.Hex("#87613C"), Color.Hex("#4F9A4A"), Color.Hex("#6E6A66"),
        new[] { Decor.Cactus, Decor.Dune, Decor.Rock, Decor.Cactus, Decor.Crate, Decor.Dune, Decor.Cactus, Decor.Rock });

    /// <summary>Colour of the crates.</summary>
    public static readonly Color Wood = Color.Hex("#9A6A3A");
    /// <summary>Colour of the tree trunks.</summary>
    public static readonly Color Trunk = Color.Hex("#6E4A2A");
}
