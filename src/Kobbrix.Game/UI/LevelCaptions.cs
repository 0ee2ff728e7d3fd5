using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The "Level N" captions of the boss warning or the boss-end banner, made for the levels a run can reach from
/// the level it starts at when the scene is built, so that a boss fight shows its caption without making one.
/// After a change of language they are made again at the next caption asked for.
/// </summary>
public sealed class LevelCaptions
{
    /// <summary>Levels made ahead of the starting level; a run that climbs higher makes its captions as it goes.</summary>
    public const int Ahead = 48;

    private readonly World world;
    private readonly bool upperCase;
    private readonly string[] made = new string[Ahead];
    private string? madeFrom;
    private int first;

    /// <summary>Makes the captions of a scene from its starting level on, in capitals when asked.</summary>
    public LevelCaptions(World world, bool upperCase)
    {
        this.world = world;
        this.upperCase = upperCase;
        Make(SavedPreferences.AchievedLevel(world));
    }

    /// <summary>The caption of a level: the translated word and the number.</summary>
    public string For(int level)
    {
        if (!ReferenceEquals(Word(), madeFrom)) Make(first);
        if (level < first || level >= first + Ahead) Make(level);
        return made[level - first];
    }

    private string Word() => world.Services.Localization.Translate(UiTerms.Level);

    private void Make(int fromLevel)
    {
        madeFrom = Word();
        var word = upperCase ? madeFrom.ToUpperInvariant() : madeFrom;
        first = fromLevel;
        for (int i = 0; i < Ahead; i++) made[i] = word + " " + (first + i).ToString(CultureInfo.InvariantCulture);
    }
}
