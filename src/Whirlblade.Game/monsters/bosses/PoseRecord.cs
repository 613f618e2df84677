using System.Numerics;

/// <summary>One pose of the snake's head or a body part in one physics step; rotation in degrees about Z.</summary>
internal readonly record struct PoseRecord(Vector3 position, float rotation);
