using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>
/// What both canvases of the painting kit share. A canvas lies on its object's xy plane, centred on it, one layer
/// pixel per 0.01 local unit (one per local unit for a canvas in the UI). Strokes are smoothed and stamped evenly,
/// one stamp per quarter of the pen's width; a stroke is laid onto its layer as a whole, so stamps that overlap never
/// darken each other. Changes show in the window from the next frame.
/// </summary>
public interface IPaintCanvas
{
    ISceneObject Owner { get; }
    int Width { get; }
    int Height { get; }
    IPaintTexture MainLayer { get; }

    /// <summary>The pen: its main texture is the pen shape, "_Alpha" the opacity of strokes.</summary>
    IPaintMaterial PenMaterial { get; }

    /// <summary>How the main layer shows ("_Alpha", "_MaskTex") and how strokes are laid ("_BlendSrc", "_BlendDst").</summary>
    IPaintMaterial CanvasMaterial { get; }

    /// <summary>Multiplies the pen shape; a rainbow stroke picks its own colours.</summary>
    Rgba PenColor { get; set; }

    /// <summary>Size of the pen against its shape's own size.</summary>
    float BrushScale { get; set; }

    /// <summary>0 follows the finger exactly; towards 1 the stroke trails it ever more smoothly.</summary>
    float Smoothing { get; set; }

    StrokeMode Mode { get; set; }

    /// <summary>Strokes take paint away instead of adding it.</summary>
    bool Eraser { get; set; }

    /// <summary>The picture a scribble uncovers and <see cref="ShowAll"/> shows whole.</summary>
    IPaintTexture? SourcePicture { get; set; }

    /// <summary>True while a stroke is open; setting false ends it.</summary>
    bool IsDrawing { get; set; }

    /// <summary>Drawing order among sprites.</summary>
    int SortingOrder { get; set; }

    /// <summary>The next stroke call starts a new stroke.</summary>
    void EndStroke();

    /// <summary>Empties the main layer.</summary>
    void Clear();

    /// <summary>Puts the whole source picture on the main layer.</summary>
    void ShowAll();

    /// <summary>A screen point (pixels from the top left) on the canvas's plane, in its local units; null camera: the scene's.</summary>
    Vector2 ScreenToLocal(Vector2 screenPoint, ICamera? camera);

    /// <summary>Whether a local point lies on the canvas.</summary>
    bool Contains(Vector2 localPoint);
}
