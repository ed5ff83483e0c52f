using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>Erase to reveal on a two-layer canvas (its main layer), measured by a <see cref="PainterProgressChecker"/>; both set by the scene.</summary>
public sealed class Earse2Controller : EraseRevealController
{
    public ITwoLayerCanvas? painter;
    public PainterProgressChecker? proChecker;

    protected override IPaintCanvas Canvas => Required(painter, nameof(painter));
    protected override IProgressChecker Checker => Required(proChecker, nameof(proChecker));

    protected override void Rub(Vector2 screenPoint)
    {
        var canvas = Required(painter, nameof(painter));
        canvas.ExtendStroke(screenPoint, Game.Camera, canvas.MainLayer, outside: true, uiLocal: false);
    }
}
