using System.Numerics;

namespace Pello.Platform.UI;

/// <summary>What the UI knows of a sprite: its native size in pixels and its 9-slice border (left, bottom, right, top).</summary>
public readonly record struct SpriteInfo(Vector2 Size, Vector4 Border);
