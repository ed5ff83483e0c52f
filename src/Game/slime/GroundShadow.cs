using BusyFingers.Engine;

namespace BusyFingers.Game.Slime;

/// <summary>
/// A soft shadow on the table under its parent's soft body: it stays on the table line under the body wherever the
/// body goes, as wide as the body is (so it never reaches past the body, nor past the stage the body stays in), and
/// shrinks and fades as the body is lifted or thrown above it.
/// </summary>
public sealed class GroundShadow : IBehaviour
{
    /// <summary>The table's top, where the shadow lies (set in the scene).</summary>
    public float floorY;

    private ISceneObject? owner;
    private ISoftBody? body;
    private float alpha = 1f;
    private float artWidth = 1f;

    public void Attached(ISceneObject attachedTo, IGame game)
    {
        owner = attachedTo;
        body = attachedTo.Parent?.GetBehaviour<ISoftBody>();
        alpha = attachedTo.Sprite?.Alpha ?? 1f;
        if (attachedTo.Sprite?.Sprite is { } sprite && game.Resources.SpriteSize(sprite) is { } size)
        {
            artWidth = size.X;
        }
    }

    public void Update(float deltaTime)
    {
        if (owner == null || body == null || body.PointCount == 0)
        {
            return;
        }
        var lowest = float.MaxValue;
        var left = float.MaxValue;
        var right = float.MinValue;
        for (var i = 0; i < body.PointCount; i++)
        {
            var p = body.Point(i);
            lowest = MathF.Min(lowest, p.Y);
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
        }
        var lift = Math.Clamp((lowest - floorY) / 3f, 0f, 1f);
        var z = owner.Position.Z;
        owner.Position = new System.Numerics.Vector3((left + right) * 0.5f, floorY, z);
        var spread = 1f - (0.5f * lift);
        var parentScale = MathF.Max(MathF.Abs(owner.Parent!.LossyScale.X), 1e-3f);
        var wide = (right - left) * spread / (artWidth * parentScale);
        owner.LocalScale = new System.Numerics.Vector3(wide, spread, 1f);
        if (owner.Sprite is { } sprite)
        {
            sprite.Alpha = alpha * (1f - (0.7f * lift));
        }
    }
}
