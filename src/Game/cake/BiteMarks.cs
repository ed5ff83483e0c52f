using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Cake;

/// <summary>
/// The bites in the carried cake of cake scene 9. Every picture of the cake is drawn everywhere but where the sprites
/// under this visit's bites object lie, so a bite mark placed there takes a bite-shaped hole out of every layer at
/// once. Round the hole, on each picture the bite reaches, a bite's edge shows the sponge inside; it is clipped to that
/// picture, so it never shows where there is no cake, and drawn just over it, so layers in front still cover it.
/// Serving the cake again takes the last visit's bites and edges away: it comes back whole.
/// </summary>
public sealed class BiteMarks
{
    public const string BitesObject = "Bites";

    /// <summary>How far past a picture's frame a bite's edge can still reach it.</summary>
    public const float Reach = 0.7f;

    private readonly IGame game;
    private readonly List<ISceneObject> pictures = [];
    private readonly List<ISceneObject> edges = [];

    private BiteMarks(IGame game, ISceneObject bites)
    {
        this.game = game;
        Bites = bites;
    }

    /// <summary>Where this visit's bite marks go, inside the cake so that they go wherever it goes.</summary>
    public ISceneObject Bites { get; }

    /// <summary>How many bites this visit has taken.</summary>
    public int Count => Bites.ChildCount;

    /// <summary>The cake set out whole: the bites and edges left from an earlier visit go, and every picture is cut by the new bites.</summary>
    public static BiteMarks Serve(IGame game, ISceneObject cake, string edgeName)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(cake);
        var old = new List<ISceneObject>();
        Collect(cake, o => o.Name == BitesObject || o.Name == edgeName, old);
        foreach (var leftover in old)
        {
            game.Scenes.Destroy(leftover);
        }
        var bites = game.Scenes.Create(BitesObject, cake);
        bites.LocalPosition = Vector3.Zero;
        var marks = new BiteMarks(game, bites);
        Collect(cake, o => o.Sprite?.Sprite != null && !old.Contains(o) && !Under(o, old), marks.pictures);
        foreach (var picture in marks.pictures)
        {
            picture.Sprite!.CutOutBy = bites;
        }
        return marks;
    }

    /// <summary>A bite at a world point: a copy of the mark in the bites, and an edge on every picture it reaches.</summary>
    public void Add(ISceneObject mark, ISceneObject edge, Vector3 at)
    {
        var bite = game.Scenes.Instantiate(mark, Bites);
        bite.Position = at;
        bite.EulerAngles = Vector3.Zero;
        foreach (var picture in pictures)
        {
            if (Reaches(picture, at))
            {
                edges.Add(EdgeOn(picture, edge, at));
            }
        }
    }

    /// <summary>The bite's edges placed so far this visit.</summary>
    public IReadOnlyList<ISceneObject> Edges => edges;

    private ISceneObject EdgeOn(ISceneObject picture, ISceneObject template, Vector3 at)
    {
        var edge = game.Scenes.Instantiate(template, picture);
        edge.SetActive(true);
        edge.Position = at;
        edge.EulerAngles = Vector3.Zero;
        var scale = picture.LossyScale;
        edge.LocalScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f);
        var sprite = edge.Sprite ?? throw new InvalidOperationException($"the bite's edge \"{template.Name}\" has no sprite");
        sprite.SortingOrder = picture.Sprite!.SortingOrder;
        sprite.ClipTo = picture;
        sprite.CutOutBy = Bites;
        return edge;
    }

    /// <summary>Whether a bite at this point can touch the picture: its frame, grown by how far an edge reaches.</summary>
    private bool Reaches(ISceneObject picture, Vector3 at)
    {
        if (game.Resources.SpriteSize(picture.Sprite!.Sprite!) is not { } size)
        {
            return false;
        }
        var scale = picture.LossyScale;
        var d = at - picture.Position;
        return MathF.Abs(d.X) < (size.X * MathF.Abs(scale.X) / 2f) + Reach && MathF.Abs(d.Y) < (size.Y * MathF.Abs(scale.Y) / 2f) + Reach;
    }

    private static void Collect(ISceneObject root, Func<ISceneObject, bool> take, List<ISceneObject> into)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.IsDestroyed)
            {
                continue;
            }
            if (take(child))
            {
                into.Add(child);
            }
            Collect(child, take, into);
        }
    }

    private static bool Under(ISceneObject obj, List<ISceneObject> roots)
    {
        for (var p = obj.Parent; p != null; p = p.Parent)
        {
            if (roots.Contains(p))
            {
                return true;
            }
        }
        return false;
    }
}
