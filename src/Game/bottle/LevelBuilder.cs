/*
 * Turns parsed level data into live scene objects by copying templates, placing them and adding
 * bodies, behaviours and endless tweens. Build takes the containers first and then the other
 * pieces, most of which go through Piece, Trigger and Slide. Container wires a can or bottle to
 * its cap, marker and effects and hands back the cap's behaviour. The manager keeps those caps to
 * see whether one is still in play, and afterwards counts the children of "Bottles" as the caps to
 * be used up.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// Builds a level from its file out of the templates of the level scene: bottles and cans under "Bottles",
/// stars, teleport rings, destroyer zones and planks under "Level". Each piece gets its body, behaviour,
/// colour and gentle idle motion here, so the level file only says what stands where.
/// </summary>
internal static class LevelBuilder
{
    /// <summary>Bottles float in place: heavy, held still by damping, so a cap's knock barely moves them.</summary>
    private const float ContainerMass = 5f;
    private const float ContainerDamping = 4f;

    /// <summary>
    /// Adds one entry to caps for each container, in file order, and does not clear the list first.
    /// The scene must already hold "Bottles", "Level" and the templates.
    /// </summary>
    public static void Build(IGame game, LevelData level, List<BottleCap> caps)
    {
        var scenes = game.Scenes;
        var bottles = scenes.Get(BottleTags.Bottles);
        var pieces = scenes.Get("Level");
        foreach (var c in level.Containers)
        {
            caps.Add(Container(game, c, bottles));
        }
        var n = 1;
        foreach (var s in level.Stars)
        {
            var star = Piece(game, "Templates/Star", $"Star{n++}", s.At, pieces);
            star.Tag = BottleTags.Star;
            Trigger(star, 0.34f);
            game.Tweens.RotateLocal(star, new Vector3(0f, 0f, 12f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
            Slide(game, star, s.Move);
        }
        n = 1;
        foreach (var t in level.Teleporters)
        {
            // The exit is made first because the ring's Teleporter needs it. The number goes up
            // only at the ring, so a pair shares it: Portal1_Exit and Portal1.
            var exit = Piece(game, "Templates/Portal_Exit", $"Portal{n}_Exit", t.Target, pieces);
            exit.Sprite!.Sprite = ContainerShape.Named("{c}/{c}_portal", t.Colour);
            var ring = Piece(game, "Templates/Portal", $"Portal{n++}", t.At, pieces);
            ring.Sprite!.Sprite = ContainerShape.Named("{c}/{c}_portal", t.Colour);
            Trigger(ring, 0.36f);
            ring.AddBehaviour(new Teleporter { target2 = exit });
        }
        n = 1;
        foreach (var z in level.Destroyers)
        {
            var hole = Piece(game, "Templates/Hole", $"Hole{n++}", z.At, pieces);
            hole.Tag = BottleTags.Destroyer;
            // A radius of 0.5 leaves the scale at 1, and 1.2 makes it 2.4, whose trigger circle
            // then reaches 0.96.
            hole.LocalScale = new Vector3(z.Radius * 2f, z.Radius * 2f, 1f);
            Trigger(hole, 0.4f); // in the hole's own space: 0.8 of its drawn radius
            Slide(game, hole, z.Move);
        }
        n = 1;
        foreach (var w in level.Walls)
        {
            // The length picks the template as well as the box width. LevelFile admits only 1, 2
            // and 3, so a longer plank needs both a new template and a wider limit there.
            var plank = Piece(game, $"Templates/Plank{w.Length}", $"Plank{n++}", w.At, pieces);
            plank.LocalEulerAngles = new Vector3(0f, 0f, w.Angle);
            var body = plank.AddBody(BodyKind.Static);
            body.AddBox(new Vector2(w.Length, 0.3f), friction: 0.2f, restitution: 0.3f);
            Slide(game, plank, w.Move);
        }
    }

    private static BottleCap Container(IGame game, LevelContainer c, ISceneObject parent)
    {
        var shape = ContainerShape.Of(c.Kind);
        var obj = game.Scenes.Instantiate(game.Scenes.Get(shape.Template), parent);
        // CapPop stores the popped key under this name, and the level's plan names its taps by it.
        obj.Name = c.Name;
        obj.LocalPosition = new Vector3(c.At, 0f);
        var look = obj.FindChild("Look") ?? throw Missing(obj, "Look");
        var cap = obj.FindChild("Cap") ?? throw Missing(obj, "Cap");
        var capPos = obj.FindChild("CapPos") ?? throw Missing(obj, "CapPos");
        look.Sprite!.Sprite = ContainerShape.Named(shape.Sprite, c.Colour);
        cap.Sprite!.Sprite = ContainerShape.Named("{c}/{c}_cap", c.Colour);
        cap.Tag = BottleTags.BottleCap;
        var body = obj.AddBody(BodyKind.Dynamic);
        body.GravityScale = 0f;
        // The cap's direction is read from capPos in world space at the moment of the tap, so a
        // container that could spin when knocked would lose the aim set here.
        body.FixedRotation = true;
        body.AddBox(shape.BoxSize, shape.BoxOffset, friction: 0.2f, restitution: 0.2f);
        body.Mass = ContainerMass;
        body.LinearDamping = ContainerDamping;
        var templates = game.Scenes.Get("Templates");
        // Throws while the level is being built if an effect is absent. Otherwise the gap would go
        // unnoticed, as CapPop and BottleScript simply skip an effect that is null.
        ISceneObject T(string name) => templates.FindChild(name) ?? throw Missing(templates, name);
        if (c.Kind == ContainerKind.Can)
        {
            var left = c.Direction == "Left";
            if (!left)
            {
                // The template is laid out for a can that opens on the left, so a right one swaps
                // its parts over.
                Mirror(look, cap, capPos);
            }
            // A can's cap flies along capPos's right axis (Left) or against it (Right): turn the marker so
            // either way the cap leaves over the open side, lifted by the tilt.
            capPos.LocalEulerAngles = new Vector3(0f, 0f, left ? 180f - c.Tilt : 180f + c.Tilt);
            obj.AddBehaviour(new CanScript
            {
                bottleCap = cap, capPos = capPos, forceForBottleCap = c.Force, forceForBottle = c.Push,
                bubbleParticlesLeft = T("Bubbles_Left"), bubbleParticlesRight = T("Bubbles_Right"),
                bottleDirections = left ? CanDirections.Left : CanDirections.Right,
            });
        }
        else
        {
            // Parse is case-sensitive and throws on an unknown name, so the words LevelFile allows
            // must match the enum's members exactly.
            var dir = Enum.Parse<BottleDirections>(c.Direction);
            // Angles run anticlockwise from a mouth that points up, so 90 points left and -90
            // right. Tilt is added the same way on every side: 10 turns a right bottle to -80,
            // lifting its mouth, but a left one to 100, lowering it.
            var turn = dir switch { BottleDirections.Down => 180f, BottleDirections.Left => 90f, BottleDirections.Right => -90f, _ => 0f };
            obj.LocalEulerAngles = new Vector3(0f, 0f, turn + c.Tilt);
            // A left bottle's cap flies against capPos's up axis, so its marker faces back into the bottle.
            capPos.LocalEulerAngles = new Vector3(0f, 0f, dir == BottleDirections.Left ? 180f : 0f);
            obj.AddBehaviour(new BottleScript
            {
                bottleCap = cap, capPos = capPos, forceForBottleCap = c.Force, forceForBottle = c.Push,
                bubbleParticlesUp = T("Bubbles_Up"), bubbleParticlesDown = T("Bubbles_Down"),
                bubbleParticlesLeft = T("Bubbles_Left"), bubbleParticlesRight = T("Bubbles_Right"),
                burstEffect1 = T("Burst_Shards"), burstEffect2 = T("Burst_Splash"), burstEffect3 = T("Burst_Bubbles"),
                colorBurstEffect = T("Color_Burst"), burstTexture = ContainerShape.Named("{c}/{c}_drop", c.Colour),
                bottleDirections = dir,
            });
        }
        obj.AddBehaviour(new BottlePopAnimation { look = look });
        return cap.AddBehaviour(new BottleCap { starPickUpEffect = T("Star_Pickup") });
    }

    /// <summary>
    /// Moves each part to the other side (x 0.2 becomes -0.2) and toggles its sprite's flip. Scale
    /// is left alone, because a negative x scale on capPos would reverse the right axis that
    /// CanScript reads.
    /// </summary>
    private static void Mirror(params ISceneObject[] parts)
    {
        foreach (var p in parts)
        {
            var at = p.LocalPosition;
            p.LocalPosition = new Vector3(-at.X, at.Y, at.Z);
            if (p.Sprite is { } sprite)
            {
                sprite.FlipX = !sprite.FlipX;
            }
        }
    }

    private static ISceneObject Piece(IGame game, string template, string name, Vector2 at, ISceneObject parent)
    {
        var obj = game.Scenes.Instantiate(game.Scenes.Get(template), parent);
        obj.Name = name;
        obj.LocalPosition = new Vector3(at, 0f);
        return obj;
    }

    /// <summary>
    /// The circle reports overlaps without blocking, so caps pass through. Its radius is in the
    /// object's own space and grows with its scale.
    /// </summary>
    private static void Trigger(ISceneObject obj, float radius) => obj.AddBody(BodyKind.Static).AddCircle(radius, isTrigger: true);

    /// <summary>
    /// Swings the object between where it stands and move.To, so it must be placed before this
    /// call. Seconds is the time one way; a null move leaves the object still.
    /// </summary>
    private static void Slide(IGame game, ISceneObject obj, LevelMove? move)
    {
        if (move != null)
        {
            game.Tweens.MoveLocal(obj, new Vector3(move.To, 0f), move.Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        }
    }

    /// <summary>
    /// Returns the fault instead of throwing it, so that callers can write it after "?? throw".
    /// </summary>
    private static Kit.SceneFault Missing(ISceneObject obj, string child) => new($"the template \"{obj.Name}\" has no \"{child}\"");
}
