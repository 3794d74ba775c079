using System.Numerics;

namespace Pello.Platform.Rendering;

/// <summary>A vertex of a mesh draw command: position in quad space (y down), straight-alpha colour, texture coordinate (v down).</summary>
public readonly record struct MeshVertex(Vector2 Position, Color Color, Vector2 Uv);
