using System.Numerics;

namespace BusyFingers.Platform.Scene.Components;

/// <summary>One collider of a 2D body in the owner's local space; a circle's size is its diameter twice.</summary>
public sealed record Collider2D(ColliderShape Shape, Vector2 Size, Vector2 Offset, bool IsTrigger, float Friction, float Restitution);
