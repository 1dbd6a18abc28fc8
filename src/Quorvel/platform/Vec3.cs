namespace Quorvel.Platform;

/// <summary>A 3D vector of single floats: camera positions and node scales.</summary>
public readonly record struct Vec3(float x, float y, float z);
