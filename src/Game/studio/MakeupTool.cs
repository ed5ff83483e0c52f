using System.Numerics;

namespace BusyFingers.Game.Studio;

/// <summary>
/// One applicator tool of the makeup studio: its object's name, the tag of the coverage dots it rubs away, the
/// centre of its tip box (0.1 units square) while it is held, and its full box at rest.
/// </summary>
public sealed record MakeupTool(string Name, string DotTag, Vector2 TipCenter, Vector2 FullSize)
{
    public const float TipSize = 0.1f;

    /// <summary>A child's finger needs at least this much to take a tool at rest, whatever the tool's own width.</summary>
    public const float SmallestTouch = 0.9f;

    public static readonly MakeupTool Lipstick = new("Lipstick", "lips", new(0f, 0.6f), new(0.64f, 1.37f));
    public static readonly MakeupTool Blush = new("Makeup_Stick", "blushon", new(0.19f, 0.39f), new(0.69f, 0.96f));
    public static readonly MakeupTool Mascara = new("Maskara", "eye_lash", new(0.03f, 0.93f), new(0.36f, 2.15f));

    public static readonly IReadOnlyList<MakeupTool> All = [Lipstick, Blush, Mascara];

    /// <summary>The box a tool at rest takes the finger with: its full size, widened to a child's fingertip.</summary>
    public Vector2 RestTouch => Vector2.Max(FullSize, new Vector2(SmallestTouch));
}
