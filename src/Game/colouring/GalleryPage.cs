using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// The saved pictures, newest first, six to a page in wooden frames; the arrows go to newer and older ones and show
/// only when there are any. A tapped picture opens on the painting page.
/// </summary>
public sealed class GalleryPage : ColouringPage
{
    public const int Frames = 6;
    private static readonly Vector2 ThumbBox = new(2.0f, 1.72f);

    private readonly PaintPage paint;
    private readonly ShownPicture[] thumbs = new ShownPicture[Frames];
    private IReadOnlyList<string> names = [];
    private int first;

    public GalleryPage(Colouring_Script room, PaintPage paint) : base(room, "Gallery")
    {
        this.paint = paint;
        for (var i = 0; i < Frames; i++)
        {
            thumbs[i] = new ShownPicture(Game, room.Find($"Gallery_Frame_{i + 1}").FindChild("Thumb")!, 5);
        }
    }

    /// <summary>The names shown on this page of the gallery, in frame order.</summary>
    public IReadOnlyList<string> Shown => [.. names.Skip(first).Take(Frames)];

    public override void Enter()
    {
        names = Game.Painting.Gallery.Pictures();
        first = 0;
        Fill();
    }

    public void Newer() => Turn(-Frames);

    public void Older() => Turn(Frames);

    /// <summary>Opens the picture in a frame on the painting page; false when it could not be read.</summary>
    public bool Open(ISceneObject frame)
    {
        var index = first + int.Parse(frame.Name.AsSpan(frame.Name.LastIndexOf('_') + 1), System.Globalization.CultureInfo.InvariantCulture) - 1;
        if (index >= names.Count || Game.Painting.Gallery.Open(names[index]) is not { } picture)
        {
            Room.Sound("Up_Sound");
            return false;
        }
        paint.Open(picture);
        return true;
    }

    private void Turn(int by)
    {
        first = Math.Clamp(first + by, 0, Math.Max(0, ((names.Count - 1) / Frames) * Frames));
        Fill();
    }

    private void Fill()
    {
        for (var i = 0; i < Frames; i++)
        {
            var frame = Room.Find($"Gallery_Frame_{i + 1}");
            var has = first + i < names.Count;
            frame.SetActive(has);
            thumbs[i].Picture = null;
            if (has && Game.Painting.Gallery.Thumbnail(names[first + i]) is { } thumb)
            {
                thumbs[i] = new ShownPicture(Game, frame.FindChild("Thumb")!, 5, Fit(thumb));
                thumbs[i].Picture = thumb;
            }
        }
        Room.Shown("Gallery_Empty", names.Count == 0);
        Room.Shown("Gallery_Newer", first > 0);
        Room.Shown("Gallery_Older", first + Frames < names.Count);
    }

    /// <summary>The thumbnail's size inside its frame, its shape kept.</summary>
    private static Vector2 Fit(IPaintTexture thumb)
    {
        var k = Math.Min(ThumbBox.X / thumb.Width, ThumbBox.Y / thumb.Height);
        return new Vector2(thumb.Width * k, thumb.Height * k);
    }
}
