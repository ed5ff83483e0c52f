using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Studio;

/// <summary>
/// The drag of the studio's three applicator tools, one component configured by the tool it is given. It drags
/// like any item (grip offset kept, "Down_Sound" on press, "Up_Sound" on release, the cursor shown), but it has no
/// drop zone: let go anywhere, the tool jumps back to where it was picked up. While held its touch box shrinks to the
/// tool's tip, and the tip rubs away the coverage dots of its zone: every active dot with the tool's tag that the
/// tip passed over since the last frame (the whole way between, so a quick stroke misses nothing) is switched off
/// and counted once by the studio. Dots lie flat on the face, so the contact is worked out in the plane, z ignored.
/// </summary>
public sealed class Brand_SimpleMakup_Drag : DragItem, IBehaviour, IPointerHandler
{
    public const string RubSound = "Rub_Sound";

    private static readonly DropTable ToolTable = BuildTable();

    private readonly MakeupTool tool;
    private readonly Brand_Makeup_Simple studio;
    private ISceneObject? owner;
    private Vector3 lastTip;

    public Brand_SimpleMakup_Drag(MakeupTool tool, Brand_Makeup_Simple studio) : base(ToolTable)
    {
        this.tool = tool;
        this.studio = studio;
        Script = studio;
    }

    public MakeupTool Tool => tool;

    void IBehaviour.Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        Attached(owner, game);
    }

    void IPointerHandler.PointerDown(PointerEvent e)
    {
        PointerDown(e);
        if (IsHeld && owner != null)
        {
            lastTip = TipOf(owner);
            Rub(owner);
        }
    }

    void IPointerHandler.PointerDrag(PointerEvent e)
    {
        PointerDrag(e);
        if (IsHeld && owner != null)
        {
            Rub(owner);
        }
    }

    void IPointerHandler.PointerUp(PointerEvent e) => PointerUp(e);

    /// <summary>Switches off and counts each dot the tip passed over since the last call.</summary>
    private void Rub(ISceneObject toolObject)
    {
        var tip = TipOf(toolObject);
        var from = new Vector2(lastTip.X, lastTip.Y);
        var to = new Vector2(tip.X, tip.Y);
        lastTip = tip;
        if (studio.DotsOf(tool) is not { ActiveInHierarchy: true } dots)
        {
            return;
        }
        var reach = (MakeupTool.TipSize / 2f) + (CoverageDots.RadiusOf(dots) * dots.LossyScale.X);
        for (var i = 0; i < dots.ChildCount; i++) // every drag frame: no enumerator
        {
            var dot = dots.GetChild(i);
            if (!dot.ActiveSelf || dot.Tag != tool.DotTag)
            {
                continue;
            }
            var p = dot.Position;
            if (DistanceToSegment(new Vector2(p.X, p.Y), from, to) <= reach)
            {
                dot.SetActive(false); // a dot counts once per colour
                studio.Rubbed(tool);
            }
        }
    }

    private Vector3 TipOf(ISceneObject toolObject) => toolObject.TransformPoint(new Vector3(tool.TipCenter, 0f));

    public static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        var t = length > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.Distance(point, a + (t * ab));
    }

    private static DropTable BuildTable()
    {
        var table = new DropTable();
        foreach (var t in MakeupTool.All)
        {
            table.Add(new DropEntry(t.Name)
            {
                Release = LetGo.ReturnHome,
                LoopSound = RubSound,
                OnPress = [DragStep.SetItemTouchArea(new Vector2(MakeupTool.TipSize), t.TipCenter)],
                OnRelease = [DragStep.SetItemTouchArea(t.RestTouch, Vector2.Zero)],
            });
        }
        return table;
    }
}
