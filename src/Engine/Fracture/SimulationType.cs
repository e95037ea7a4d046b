namespace Skerries.Engine.Fracture;

/// <summary>How a fragment of a pre-fractured body is simulated.</summary>
public enum SimulationType
{
    /// <summary>Knocked loose: moved freely by physics.</summary>
    Dynamic = 0,
    /// <summary>In place: holds its pose in the body and moves with it until a blast, a hard strike or activation frees it.</summary>
    Inactive = 1,
    /// <summary>In place and anchored: blasts and strikes leave it; only activation frees it.</summary>
    Kinematic = 2,
}
