using System.Numerics;

namespace SandSort.Engine;

/// <summary>A picture hung on a slot of a rig, placed relative to the rig's origin.</summary>
public sealed record RigAttachment(string name, Sprite sprite, Vector2 offset, float rotation = 0f, float scale = 1f);
