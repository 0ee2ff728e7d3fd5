namespace Kobbrix.Engine;

/// <summary>Whether particles move with their emitter or stay where they were born.</summary>
public enum SimulationSpace
{
    /// <summary>Positions are relative to the emitter and follow it.</summary>
    Local,
    /// <summary>Positions are in the world; moving the emitter leaves a wake.</summary>
    World,
}
