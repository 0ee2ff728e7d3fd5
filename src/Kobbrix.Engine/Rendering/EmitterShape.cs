namespace Kobbrix.Engine;

/// <summary>Where particles are born and which way they leave.</summary>
public enum EmitterShape
{
    /// <summary>Inside a sphere of the shape radius, flying outward in every direction.</summary>
    Sphere,
    /// <summary>From a disc of the shape radius, flying along +z spread by the cone angle.</summary>
    Cone,
    /// <summary>Inside a box of the shape size, flying along +z.</summary>
    Box,
}
