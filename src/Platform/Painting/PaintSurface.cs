using System.Numerics;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// A raster shown on a scene object: centred on it, <see cref="Size"/> local units, in sorting order among the
/// sprites; a material's "_Alpha" fades it and its "_MaskTex" shows it only where the mask is opaque.
/// </summary>
public sealed class PaintSurface(SceneObject owner, PixelLayer layer, PaintMaterial? material, int order, Vector2 size)
{
    public SceneObject Owner { get; } = owner;
    public PixelLayer Layer { get; set; } = layer;
    public PaintMaterial? Material { get; } = material;
    public int SortingOrder { get; set; } = order;
    public Vector2 Size { get; set; } = size;

    /// <summary>What the window shows this frame: the owner's whole branch active and something to see.</summary>
    public bool Visible => Owner.ActiveInHierarchy && (Material == null || Material.Alpha > 0f);

    public static Vector2 NaturalSize(PixelLayer layer) => new(layer.Width / 100f, layer.Height / 100f);
}
