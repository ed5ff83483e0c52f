using System.Globalization;
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Counts the cells of a cream area the finger has wiped, on the physics step. While the finger is down, a
/// cell tagged "bee" under it loses its touch area and collider (so a held finger counts it once), is counted
/// and destroyed. The cell wiped while the count is already above <see cref="Limit"/> completes the area: the
/// painter stops, the remaining cells, the covered cake sprites and every dab go, the knife parks, and the
/// scene script's completion routine runs. The "ray from the camera" is a point hit test in our 2D world.
/// The counters live on <see cref="GameManager"/> and start from 0 when the meter starts, so a second visit
/// of the scene counts afresh.
/// </summary>
public abstract class CoverageMeter : IBehaviour
{
    /// <summary>Scene scripts switch the meter on when the cream area is offered.</summary>
    public bool enabled = true;

    private IGame? game;
    private ISceneObject? owner;
    private bool started;

    /// <summary>Completion comes with the cell wiped while the count exceeds this.</summary>
    protected abstract int Limit { get; }

    protected abstract ref int Count { get; }

    protected abstract ref int Done { get; }

    /// <summary>The cream area whose painter and box stop at completion.</summary>
    protected abstract string Cream { get; }

    /// <summary>Sprites hidden at completion (the layers the cream now covers).</summary>
    protected abstract IReadOnlyList<string> Covered { get; }

    /// <summary>Where the knife parks, in local units.</summary>
    protected abstract Vector3 KnifeRest { get; }

    /// <summary>The scene script routine called at completion.</summary>
    protected abstract string Completion { get; }

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
    }

    public void FixedUpdate(float step)
    {
        if (!enabled || game == null || owner == null)
        {
            return;
        }
        if (!started)
        {
            Begin(owner);
        }
        if (Done != 0 || !game.Input.PointerDown)
        {
            return;
        }
        var pointer = game.Input.PointerWorld;
        if (game.Physics.HitTest(new Vector2(pointer.X, pointer.Y)) is not { } cell || cell.Tag != CreamNames.CellTag || cell == owner)
        {
            return;
        }
        cell.RemoveTouchArea();
        cell.RemoveBody();
        game.Log.Info(Count.ToString(CultureInfo.InvariantCulture));
        if (Count > Limit)
        {
            Complete(game, owner);
        }
        Count++;
        game.Scenes.Destroy(cell);
    }

    private void Begin(ISceneObject container)
    {
        started = true;
        container.Tag = CreamNames.CellTag;
        container.Name = CreamNames.CellContainer;
        Count = 0;
        Done = 0;
    }

    private void Complete(IGame game, ISceneObject container)
    {
        var cream = game.Scenes.Get(Cream);
        if (cream.GetBehaviour<DabPainter>() is { } painter)
        {
            painter.enabled = false;
        }
        if (cream.Touch is { } box)
        {
            box.Enabled = false;
        }
        game.Scenes.Destroy(container); // with the cells still left on it
        foreach (var name in Covered)
        {
            if (game.Scenes.Get(name).Sprite is { } sprite)
            {
                sprite.Enabled = false;
            }
        }
        var dabs = game.Scenes.Get(CreamNames.DabContainer);
        for (var i = dabs.ChildCount - 1; i >= 0; i--)
        {
            game.Scenes.Destroy(dabs.GetChild(i));
        }
        Done++;
        game.Log.Info(Done.ToString(CultureInfo.InvariantCulture));
        var knife = game.Scenes.Get(CreamNames.Knife);
        if (knife.GetBehaviour<FollowMouse>() is { } follow)
        {
            follow.enabled = false;
        }
        game.Tweens.MoveLocal(knife, KnifeRest, 0.3f);
        game.Routines.Call(Completion);
        game.Log.Info("Quantity Matched");
    }
}
