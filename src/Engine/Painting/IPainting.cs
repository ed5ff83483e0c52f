using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>
/// The painting kit: canvases on scene objects, pictures made from sprites, materials, coverage checkers, undo,
/// line drawings to fill and the picture gallery. Whatever a scene makes here goes when the next scene loads.
/// </summary>
public interface IPainting
{
    /// <summary>A two-layer canvas of <paramref name="width"/> by <paramref name="height"/> layer pixels on the object.</summary>
    ITwoLayerCanvas AddTwoLayerCanvas(ISceneObject owner, int width, int height, bool inUi = false);

    ISingleLayerCanvas AddSingleLayerCanvas(ISceneObject owner, int width, int height);

    /// <summary>The canvas on an object, or null.</summary>
    IPaintCanvas? CanvasOf(ISceneObject owner);

    /// <summary>A sprite drawn at 100 pixels per unit (a pen shape, a picture); null when the content lacks it.</summary>
    IPaintTexture? Picture(string sprite);

    /// <summary>An empty working texture.</summary>
    IPaintTexture NewTexture(int width, int height, string name = "texture");

    /// <summary>A material with alpha 1, no mask, white colour and the "over" blend.</summary>
    IPaintMaterial NewMaterial();

    /// <summary>Blends <paramref name="source"/> into <paramref name="destination"/> through a material, as a two-layer canvas lays its layers.</summary>
    void Lay(IPaintTexture source, IPaintTexture destination, IPaintMaterial material);

    /// <summary>Shows a texture on the object, centred, <paramref name="size"/> local units (its pixels at 100 a unit by default); null stops showing.</summary>
    void Show(ISceneObject owner, IPaintTexture? texture, int sortingOrder = 0, Vector2? size = null);

    /// <summary>The kit's own checker of a single-layer canvas over the given check points (local units), kept on the canvas's object.</summary>
    IProgressChecker AddChecker(ISingleLayerCanvas canvas, IReadOnlyList<Vector2> checkPoints);

    /// <summary>The kit checker on an object, or null.</summary>
    IProgressChecker? CheckerOf(ISceneObject owner);

    /// <summary>Check points in a spatial grid whose cells suit samples of about <paramref name="reach"/>.</summary>
    ICheckPointSet NewCheckPoints(IReadOnlyList<Vector2> points, float reach);

    IUndoHistory NewHistory(IPaintTexture texture, int depth);

    /// <summary>A line drawing from a sprite, or null when the content lacks it.</summary>
    ILineArt? LineArt(string sprite);

    IPictureGallery Gallery { get; }
}
