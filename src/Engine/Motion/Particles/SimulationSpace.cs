namespace Engine;

public enum SimulationSpace
{
    /// <summary>Particles move with their object.</summary>
    Local,

    /// <summary>Particles stay behind when their object moves.</summary>
    World,
}
