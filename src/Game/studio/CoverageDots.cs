using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Studio;

/// <summary>
/// Lays out the coverage dots of one makeup zone (lips, cheeks, lashes) as children of its object when the scene
/// opens: for each area, an ellipse with a centre and radii, that many dots spread evenly over it (a sunflower
/// pattern), each carrying the zone object's tag and a disabled dot sprite of <see cref="size"/> units. The colour
/// layer of the zone is cut out by the dots (its <c>cutOut</c> names this object), so the colour shows only where
/// the tool has rubbed the dots away. An area's dots overlap enough to hide the whole ellipse.
/// </summary>
public sealed class CoverageDots : IBehaviour
{
    private const float GoldenAngle = 2.39996323f;

    /// <summary>The dot's picture; drawn nowhere, it only cuts.</summary>
    public string dot = "studio/dot";

    /// <summary>Each area's centre, in the zone object's local units.</summary>
    public Vector2[] centres = [];

    /// <summary>Each area's half width and half height.</summary>
    public Vector2[] radii = [];

    /// <summary>How many dots each area holds.</summary>
    public int[] counts = [];

    /// <summary>A dot's width: what it hides and how near the tool's tip must pass.</summary>
    public float size = 0.1f;

    public void Attached(ISceneObject owner, IGame game)
    {
        if (centres.Length != radii.Length || centres.Length != counts.Length)
        {
            throw new InvalidOperationException($"the coverage dots of \"{owner.Name}\" need as many radii and counts as centres");
        }
        for (var area = 0; area < centres.Length; area++)
        {
            foreach (var at in Spread(centres[area], radii[area], counts[area]))
            {
                var d = game.Scenes.Create("Dot", owner);
                d.Tag = owner.Tag;
                d.LocalPosition = new Vector3(at, 0f);
                d.LocalScale = new Vector3(size, size, 1f);
                d.AddSprite(dot).Enabled = false;
            }
        }
    }

    /// <summary>The dots' radius in the zone object's local units (half a unit-wide dot picture scaled to the dot size).</summary>
    public static float RadiusOf(ISceneObject zone) => (zone.GetBehaviour<CoverageDots>()?.size ?? 0f) / 2f;

    /// <summary><paramref name="count"/> points spread evenly over an ellipse, from its centre outwards.</summary>
    public static IEnumerable<Vector2> Spread(Vector2 centre, Vector2 radius, int count)
    {
        for (var k = 0; k < count; k++)
        {
            var r = MathF.Sqrt((k + 0.5f) / count);
            var angle = k * GoldenAngle;
            yield return centre + new Vector2(radius.X * r * MathF.Cos(angle), radius.Y * r * MathF.Sin(angle));
        }
    }
}
