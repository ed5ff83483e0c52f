using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Studio;

/// <summary>
/// A makeup category applied by rubbing: a colour is chosen in its panel, then its tool rubs over the zone's coverage
/// dots until <see cref="Threshold"/> of them are gone. The row names the tool, the zone's dots, the face sprites and
/// the two layers (the colour being rubbed in, and the final one), the tool's own sprites when it changes colour, the
/// place the tool waits ready, and the script's fields that hold the category's state.
/// </summary>
public sealed record RubCategory(MakeupTool Tool, int Threshold, Vector2 Ready)
{
    public required Func<Brand_Makeup_Simple, ISceneObject?> Dots { get; init; }
    public required string DotsField { get; init; }
    public required Func<Brand_Makeup_Simple, string[]> Faces { get; init; }
    public required string FacePrefix { get; init; }
    public required string ColourLayer { get; init; }
    public required string FinalLayer { get; init; }

    /// <summary>The tool's sprites by colour, for tools whose look follows the colour (lipstick, mascara).</summary>
    public Func<Brand_Makeup_Simple, string[]>? ToolSprites { get; init; }
    public string ToolPrefix { get; init; } = "";

    public required StudioField<Brand_Makeup_Simple, bool> Applied { get; init; }
    public required StudioField<Brand_Makeup_Simple, int> Count { get; init; }
    public required StudioField<Brand_Makeup_Simple, string> Colour { get; init; }
    public required RememberedChoice Remembered { get; init; }
}
