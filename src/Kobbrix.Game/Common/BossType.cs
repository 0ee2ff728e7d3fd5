namespace Kobbrix.Game;

/// <summary>Boss kinds; the value indexes the boss pools.</summary>
public enum BossType
{
    /// <summary>Boss 1.</summary>
    Boss01 = 0,
    /// <summary>Boss 2.</summary>
    Boss02 = 1,
    /// <summary>Boss 3.</summary>
    Boss03 = 2,
    /// <summary>Boss 4.</summary>
    Boss04 = 3,
    /// <summary>Boss 5.</summary>
    Boss05 = 4,
    /// <summary>Boss 6.</summary>
    Boss06 = 5,
    /// <summary>Boss 7.</summary>
    Boss07 = 6,
    /// <summary>Boss 8.</summary>
    Boss08 = 7,
    /// <summary>Boss 9.</summary>
    Boss09 = 8,
    /// <summary>Boss 10.</summary>
    Boss10 = 9,
    /// <summary>Boss 11.</summary>
    Boss11 = 10,
    /// <summary>Boss 12.</summary>
    Boss12 = 11,
    /// <summary>Boss 13.</summary>
    Boss13 = 12,
    /// <summary>Boss 14.</summary>
    Boss14 = 13,
    /// <summary>Boss 15.</summary>
    Boss15 = 14,
    /// <summary>Boss 16.</summary>
    Boss16 = 15,
    /// <summary>Boss 17.</summary>
    Boss17 = 16,
    /// <summary>Boss 18.</summary>
    Boss18 = 17,
    /// <summary>Boss 19.</summary>
    Boss19 = 18,
    /// <summary>Boss 20.</summary>
    Boss20 = 19,
    /// <summary>Boss 21.</summary>
    Boss21 = 20,
    /// <summary>Boss 22.</summary>
    Boss22 = 21,
    /// <summary>Boss 23.</summary>
    Boss23 = 22,
}
