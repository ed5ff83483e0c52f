using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// One page of the colouring room: its root object (shown while the page is open) and what the top bar's undo,
/// save and clear buttons do on it. The scene script routes its buttons to the open page.
/// </summary>
public abstract class ColouringPage(Colouring_Script room, string root)
{
    /// <summary>Pictures painted on the kit are 520 x 450 pixels: 5.2 x 4.5 units on the board.</summary>
    public const int Width = 520;
    public const int Height = 450;

    protected Colouring_Script Room { get; } = room;
    protected IGame Game => Room.Game;
    protected IInput Input => Room.Game.Input;

    public ISceneObject Root => Room.Find(root);

    /// <summary>
    /// The object whose controllers take the finger; it wakes a frame after the page shows, so the tap that opened
    /// the page is not also a stroke on it.
    /// </summary>
    public virtual string? FingerObject => null;

    public virtual void Enter() { }

    public virtual void Leave() { }

    /// <summary>Every frame while the page is open, before the controllers' own frame.</summary>
    public virtual void Frame() { }

    public virtual void Undo() => Room.Sound("Up_Sound");

    public virtual void Save() => Room.Sound("Up_Sound");

    public virtual void Clear() => Room.Sound("Up_Sound");

    /// <summary>Whether the finger went down on the canvas this frame.</summary>
    protected bool PressedOn(IPaintCanvas canvas) =>
        Input.PressedThisFrame && canvas.Contains(canvas.ScreenToLocal(Input.PointerScreen, null));

    /// <summary>A loop sound that plays while the finger that went down on the canvas stays down.</summary>
    protected void LoopWhileHeld(IPaintCanvas canvas, string sound, ref bool playing)
    {
        if (PressedOn(canvas))
        {
            Room.Sound(sound);
            playing = true;
        }
        else if (playing && !Input.PointerDown)
        {
            Room.StopSound(sound);
            playing = false;
        }
    }

    /// <summary>Saves a picture in the gallery: a chime and a sparkle, or a soft boing when it could not be written.</summary>
    protected void SaveToGallery(IPaintTexture picture)
    {
        if (Game.Painting.Gallery.Save(picture) != null)
        {
            Room.Sound("Save_Sound");
            Room.Sparkle();
        }
        else
        {
            Room.Sound("Up_Sound");
        }
    }

    /// <summary>The layer pixel under a local point of a canvas in the UI (its local units are pixels from the centre).</summary>
    protected static (int X, int Y) UiPixel(IPaintCanvas canvas, Vector2 local) =>
        ((int)MathF.Floor(local.X + (canvas.Width / 2f)), (int)MathF.Floor((canvas.Height / 2f) - local.Y));
}
